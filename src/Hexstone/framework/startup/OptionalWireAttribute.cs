namespace Hexstone.Framework.Startup;

/// <summary>
/// Marks a component's settable reference that may stay unset once its scene is built. Every other public settable
/// reference of a game component is a wire its builder must set: the wiring test builds every scene and names each
/// one left unset.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class OptionalWireAttribute : Attribute;
