namespace Hexstone.Engine;

/// <summary>Something a routine can yield: the routine resumes on the first routine pass where it stops waiting.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}
