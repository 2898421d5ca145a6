namespace Hexstone.Framework;

/// <summary>A subscriber's handler of one event id; it gets the event's argument.</summary>
public delegate void EventAction(object? argument);
