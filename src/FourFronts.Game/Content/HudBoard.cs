using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.HudWidgets;

namespace FourFronts.Game.Content;

/// <summary>
/// The HUD's counters (hearts, gold, waves), the wave banner and the hearts alarm, with
/// the <see cref="TheUiGameplay"/> that drives them.
/// </summary>
internal static class HudBoard
{
    /// <summary>Seconds a wave banner stays up.</summary>
    public const float BannerSeconds = 2.2f;

    /// <summary>Seconds the red flash lasts when hearts are lost.</summary>
    public const float AlarmSeconds = 0.6f;

    /// <summary>The left end and the middle line of the row of counters.</summary>
    private static readonly Vector2 TopRowStart = new(40f, 60f);

    /// <summary>Builds the counters on <paramref name="canvas"/>; the HUD object gets its controller.</summary>
    public static TheUiGameplay Build(SceneObject canvas, SceneObject hud, Image coinBoard)
    {
        var alarm = Picture(canvas, "HeartsAlarm", "Fx_HeartsAlarm", TopLeft, Vector2.Zero, Vector2.Zero, new Colour(1f, 0f, 0f, 0.3f));
        alarm.GetComponent<UiRect>()!.Stretch();
        alarm.RaycastTarget = false;
        alarm.SceneObject.AddComponent<TimeLife>().fTimelife = AlarmSeconds;

        var hearts = Picture(canvas, "HeartsBoard", "Ui_Board", TopLeft, new Vector2(170f, 60f), new Vector2(260f, 80f));
        Picture(hearts.SceneObject, "Icon", "Icon_Heart", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(64f, 64f), Colour.Red);
        var heartText = Label(hearts.SceneObject, "Value", "0", Centre, new Vector2(30f, 0f), new Vector2(170f, 70f), 44f);

        var goldText = Label(coinBoard.SceneObject, "Value", "0", Centre, new Vector2(30f, 0f), new Vector2(170f, 70f), 44f);
        goldText.Color = Gold;
        Picture(coinBoard.SceneObject, "Icon", "Icon_Gold", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(64f, 64f), Gold);

        // the badge holds an icon as the other two do; the word stands in the bar, before the count
        var waves = Picture(canvas, "WaveBoard", "Ui_Board", TopLeft, Vector2.Zero, new Vector2(340f, 80f));
        Picture(waves.SceneObject, "Icon", "Icon_Damage", Left, new Vector2(40f, 0f), new Vector2(56f, 56f), Colour.White);
        Label(waves.SceneObject, "Caption", "WAVE", Left, new Vector2(135f, 0f), new Vector2(100f, 60f), 30f, font: FontFace.Display);
        var waveText = Label(waves.SceneObject, "Value", "0 / 0", Left, new Vector2(262f, 0f), new Vector2(150f, 70f), 42f);

        // the counters left to right along the top edge, the first one 40 px in
        UiLayout.RowFrom(TopLeft, TopRowStart, Spacing.Small, hearts, coinBoard, waves);

        var banner = Picture(canvas, "WaveBanner", "Ui_Banner_FirstWave", Centre, new Vector2(0f, -220f), new Vector2(900f, 220f));
        banner.RaycastTarget = false;
        banner.SceneObject.AddComponent<TimeLife>().fTimelife = BannerSeconds;

        var board = hud.AddComponent<TheUiGameplay>();
        hud.AddComponent<HudCues>();
        board.objBloodAlarm = alarm.SceneObject;
        board.ImaBoardWave = banner;
        board.sprStartWave = Sprite("Ui_Banner_FirstWave");
        board.sprLastWave = Sprite("Ui_Banner_LastWave");
        board.m_txtCurrentHeart = heartText;
        board.m_txtCurrentCoin = goldText;
        board.m_txtWave = waveText;
        return board;
    }
}
