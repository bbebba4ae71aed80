namespace Orvane.Gameplay;

/// <summary>A feature of the engine whose state is part of a saved canvas.</summary>
public interface IStorable<T>
{
    T Save();

    void Load(T data);
}
