namespace zTal;

/// <summary>An object that can make a deep copy of itself.</summary>
public interface ICopyable<T>
{
    T Copy();
}
