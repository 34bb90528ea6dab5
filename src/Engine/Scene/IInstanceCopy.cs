namespace Engine;

/// <summary>A shared value (such as a material) that each copy of an object gets its own instance of.</summary>
public interface IInstanceCopy
{
    object CopyForInstance();
}
