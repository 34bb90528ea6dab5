namespace Engine;

/// <summary>A behaviour that hears when 2D colliders begin and stop overlapping a trigger on its object; it implements
/// the moments it cares about.</summary>
public interface ITriggerReceiver2D
{
    /// <summary>Another collider began to overlap a trigger on this object, or this object's collider began to overlap a trigger.</summary>
    void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>The overlap ended, or one side's collider was disabled, hidden or destroyed.</summary>
    void OnTriggerExit2D(Collider2D other) { }
}
