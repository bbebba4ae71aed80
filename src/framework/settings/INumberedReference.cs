namespace Haldmere.Settings;

/// <summary>A reference that a settings file gives as a number. Its class has a constructor that takes one.</summary>
public interface INumberedReference
{
    /// <summary>Asked once the whole tree is loaded.</summary>
    bool Resolves { get; }
}
