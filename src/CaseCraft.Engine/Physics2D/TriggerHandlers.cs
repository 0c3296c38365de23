namespace CaseCraft.Engine.Physics2D;

// Trigger contacts of an object's colliders, raised at the fixed steps on each enabled behaviour
// of the object that takes them; `other` is the collider on the other side.

/// <summary>A contact began in this fixed step.</summary>
public interface ITriggerEnter2DHandler { void OnTriggerEnter2D(Collider2D other); }

/// <summary>A contact that began earlier still holds.</summary>
public interface ITriggerStay2DHandler { void OnTriggerStay2D(Collider2D other); }

/// <summary>A contact ended (also when a collider was disabled or its object deactivated or destroyed).</summary>
public interface ITriggerExit2DHandler { void OnTriggerExit2D(Collider2D other); }
