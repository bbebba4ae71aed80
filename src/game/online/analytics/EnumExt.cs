namespace Game.Analytics;

/// <summary>The declared names of an enumeration's values, looked up once.</summary>
public sealed class EnumExt<T> where T : struct, Enum
{
    private Dictionary<T, string>? m_Names;

    public string GetName(T value) =>
        (m_Names ??= Enum.GetValues<T>().ToDictionary(member => member, member => member.ToString()))[value];
}
