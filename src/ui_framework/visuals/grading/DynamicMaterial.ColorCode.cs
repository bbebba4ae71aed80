/*
 * Writes the grading's values as nine fields joined by bars, and reads them back.
 * ColorCodeValidate compares m_LastColorCode, the code last agreed on, with the present values and
 * with ColorCode to see which side has changed, and passes that side's code to SetColorCode. That
 * parses it through TryApply, stores the outcome in both strings and calls SetColor, so that a
 * running component shows the colour at once.
 */
using System.Globalization;

namespace Orvane.Framework.Visuals.DynamicMaterial;

// All the values in one line of text, such as "On|Alpha|0|FFFFFFFF|0|0|0|0|Off".
public partial class DynamicMaterial
{
    private const string INVALID_CODE = "DYNAMIC MATERIAL INVALID COLOR CODE";
    private const int CODE_FIELDS = 9;

    private string m_LastColorCode = "";

    /// <summary>An edit is taken up by <see cref="ColorCodeValidate"/>.</summary>
    public string ColorCode { get; set; } = "";

    /// <summary>
    /// Apply reads these fields by index, so the order must match there; a new field also needs
    /// CODE_FIELDS raised.
    /// </summary>
    public string GetColorCode() => string.Join(
        '|',
        OnOrOff(FastBlendModes),
        FastBlendModes ? BlendMode.ToString() : _BlendMode.ToString(),
        Write(Saturation),
        Color.ToHex(),
        Write(Hue),
        Write(BrightnessAddictive),
        Write(BrightnessMultiply),
        Write(Contrast),
        OnOrOff(MaskEnabled));

    public void SetColorCode(string code)
    {
        // A rejected code is replaced by one built from the values as they then stand, so text and
        // values agree again.
        ColorCode = m_LastColorCode = TryApply(code.Split('|')) ? code : GetColorCode();
        SetColor(Color);
    }

    /// <summary>Brings the code up to date with the values, or else the values with an edited code.</summary>
    public void ColorCodeValidate()
    {
        if (!IsRunning)
            return;

        var current = GetColorCode();
        // Values go first: if they and the text have both changed, the edit to the text is
        // dropped.
        if (m_LastColorCode != current)
            SetColorCode(current);
        else if (m_LastColorCode != ColorCode)
            SetColorCode(ColorCode);
    }

    private static string OnOrOff(bool on) => on ? "On" : "Off";

    private static string Write(float number) => number.ToString("G7", CultureInfo.CurrentCulture);

    private static float Read(string number) => float.Parse(number, CultureInfo.CurrentCulture);

    /// <summary>
    /// TryParse also takes numbers, so IsDefined is needed to turn down one such as 99, which has
    /// no member.
    /// </summary>
    private static TMode ReadMode<TMode>(string name) where TMode : struct, Enum =>
        Enum.TryParse<TMode>(name, ignoreCase: true, out var mode) && Enum.IsDefined(mode)
            ? mode
            : throw new FormatException($"\"{name}\" is no blend mode.");

    private bool TryApply(string[] fields)
    {
        if (fields.Length != CODE_FIELDS)
        {
            Log.Warning(INVALID_CODE + ColorCode);
            return false;
        }

        try
        {
            Apply(fields);
            return true;
        }
        catch (FormatException exception)
        {
            Log.Warning($"{INVALID_CODE}: {ColorCode} {exception.Message}");
            return false;
        }
    }

    private void Apply(string[] fields)
    {
        // Read first because it picks the enum for the next field: Multiply and Overlay are names
        // in both.
        FastBlendModes = fields[0] == OnOrOff(true);
        if (FastBlendModes)
            BlendMode = ReadMode<BlendModeFast.BlendMode>(fields[1]);
        else
            _BlendMode = ReadMode<BlendModeFast._BlendMode>(fields[1]);

        Saturation = Read(fields[2]);
        Color = Color.TryParse("#" + fields[3], out var color)
            ? color
            : throw new FormatException($"\"{fields[3]}\" is no colour.");
        Hue = Read(fields[4]);
        BrightnessAddictive = Read(fields[5]);
        BrightnessMultiply = Read(fields[6]);
        Contrast = Read(fields[7]);
        MaskEnabled = fields[8] == OnOrOff(true);
    }
}
