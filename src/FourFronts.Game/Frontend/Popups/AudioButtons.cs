using FourFronts.Game.Services;
using FourFronts.Platform.Assets;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// The music and sound switches as the pause and settings popups both show and work them.
/// The state lives in the music and sound managers, so the two popups always agree.
/// </summary>
public static class AudioButtons
{
    public static readonly Colour OffGrey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Grey with "MUSIC OFF" / "SOUND OFF" when muted, white with "… ON" otherwise.</summary>
    public static void SetAudio(Button? music, Button? sound)
    {
        var musicOff = MusicManager.Instance?.Mute ?? false;
        var soundOff = TheSoundManager.Instance?.Mute ?? false;
        Draw(music, musicOff, musicOff ? "MUSIC OFF" : "MUSIC ON", musicOff ? "Icon_Music_Off" : "Icon_Music_On");
        Draw(sound, soundOff, soundOff ? "SOUND OFF" : "SOUND ON", soundOff ? "Icon_Sound_Off" : "Icon_Sound_On");
    }

    public static void ToggleMusic()
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        if (MusicManager.Instance is { } music) music.Mute = !music.Mute;
    }

    public static void ToggleSound()
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.ClickNext);
        if (TheSoundManager.Instance is { } sound) sound.Mute = !sound.Mute;
    }

    private static void Draw(Button? button, bool off, string caption, string icon)
    {
        if (button is null) return;
        if (button.GetComponent<Image>() is { } image) image.Color = off ? OffGrey : Colour.White;
        if (button.SceneObject.GetComponentInChildren<Text>() is { } text) text.Value = caption;
        if (button.SceneObject.FindChild("Icon")?.GetComponent<Image>() is { } picture
            && Assets.TryLoad<Sprite>("Sprites/" + icon) is { } sprite)
        {
            picture.Sprite = sprite;
        }
    }
}
