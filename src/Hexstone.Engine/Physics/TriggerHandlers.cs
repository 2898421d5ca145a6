namespace Hexstone.Engine.Physics;

/// <summary>Told on the fixed step when another collider starts to overlap one of this object's colliders.</summary>
public interface ITriggerEnter2DHandler
{
    void OnTriggerEnter2D(Collider2D other);
}

/// <summary>Told on every later fixed step while the overlap lasts.</summary>
public interface ITriggerStay2DHandler
{
    void OnTriggerStay2D(Collider2D other);
}

/// <summary>Told once when the overlap ends, also when either collider was disabled or destroyed.</summary>
public interface ITriggerExit2DHandler
{
    void OnTriggerExit2D(Collider2D other);
}
