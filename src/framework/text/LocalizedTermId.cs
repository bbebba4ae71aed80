namespace Utils;

/// <summary>Names a localised text. In a settings file it is the term alone.</summary>
public sealed class LocalizedTermId(string termId = "")
{
    public string GetTerm() => termId;

    public string GetTranslation() => Localization.Translate(termId);

    public override string ToString() => termId;
}
