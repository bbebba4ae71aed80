/*
 * Gives each icon a named property, so that callers need no resource paths. Every read goes
 * through Load to ResourceStore, and the class keeps no sprite itself, so it has no static state
 * to reset when the game starts again.
 */
namespace Orvane.Platform.Kit;

/// <summary>The line icons. They are white, so an image's colour is the colour they show.</summary>
public static class Icons
{
    public static Sprite Back => Load("back");
    public static Sprite Check => Load("check");
    public static Sprite Circle => Load("circle");
    public static Sprite Close => Load("close");
    public static Sprite Debug => Load("debug");
    public static Sprite Down => Load("down");
    public static Sprite Eraser => Load("eraser");
    public static Sprite Eye => Load("eye");
    public static Sprite Flag => Load("flag");
    public static Sprite Folder => Load("folder");
    public static Sprite Forward => Load("forward");
    public static Sprite Globe => Load("globe");
    public static Sprite Grid => Load("grid");
    public static Sprite Home => Load("home");
    public static Sprite Lock => Load("lock");
    public static Sprite Menu => Load("menu");
    public static Sprite Options => Load("options");
    public static Sprite Pause => Load("pause");
    public static Sprite Pencil => Load("pencil");
    public static Sprite Play => Load("play");
    public static Sprite Plus => Load("plus");
    public static Sprite Reload => Load("reload");
    public static Sprite Sound => Load("sound");
    public static Sprite SoundOff => Load("sound_off");
    public static Sprite Spinner => Load("spinner");
    public static Sprite Spread => Load("spread");
    public static Sprite Star => Load("star");
    public static Sprite StarFilled => Load("star_filled");
    public static Sprite Thermometer => Load("thermometer");
    public static Sprite Trash => Load("trash");
    public static Sprite Up => Load("up");
    public static Sprite Video => Load("video");

    /// <summary>
    /// The name is the file's name without folder or extension: "sound_off" becomes
    /// "art/icons/sound_off.svg". The compiler cannot check it, so a renamed file needs its string
    /// changed here too, and a mismatch shows only once that property is read.
    /// </summary>
    private static Sprite Load(string name) => ResourceStore.Load<Sprite>($"art/icons/{name}.svg");
}
