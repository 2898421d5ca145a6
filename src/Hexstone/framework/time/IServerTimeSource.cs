namespace Hexstone.Framework.Time;

/// <summary>Asks the backend for the current time once.</summary>
public interface IServerTimeSource
{
    /// <summary>Completes with the answer; never faults except by cancellation of the token.</summary>
    Task<ServerTimeAnswer> GetAsync(CancellationToken cancellation);
}
