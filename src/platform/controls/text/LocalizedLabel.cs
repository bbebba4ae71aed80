namespace Orvane.Platform.Controls;

/// <summary>A label that shows a term in the player's language, and follows when that changes.</summary>
public sealed class LocalizedLabel : Label
{
    private object?[] m_Values = [];
    private Language? m_Language;

    /// <summary>While it is empty, the label keeps whatever text it is given.</summary>
    public string Term
    {
        get;
        set
        {
            field = value;
            if (value.Length == 0)
                Text = "";
            Translate();
        }
    } = "";

    /// <summary>Fills the numbered gaps of the term's text, such as "{0}".</summary>
    public void SetValues(params object?[] values)
    {
        m_Values = values;
        Translate();
    }

    protected override void OnEnable()
    {
        Localization.LanguageChanged += Translate;
        if (m_Language != Localization.CurrentLanguage)
            Translate();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= Translate;

    // A term that does not exist shows its id, which is easier to notice than a gap.
    private void Translate()
    {
        m_Language = Localization.CurrentLanguage;
        if (Term.Length == 0)
            return;

        var text = m_Values.Length > 0 ? Localization.Format(Term, m_Values) : Localization.Translate(Term);
        Text = text.Length > 0 ? text : Term;
    }
}
