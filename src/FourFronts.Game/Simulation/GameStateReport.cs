using System.Text.Json;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Maps;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation;

/// <summary>
/// What a player would see of the game at one moment, as a small JSON object: the scene, the
/// popups open, what the keyboard's focus rests on, the level's gold, hearts, wave and speed,
/// and the progress record's gems and stars. Scripts and tests read it to check where a run of
/// keys, pad buttons or taps has led.
/// </summary>
public static class GameStateReport
{
    public static void Write(Engine engine, Stream output)
    {
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", engine.CurrentScene);
        json.WriteStartArray("popups");
        if (TheUIManager.Instance is { } ui)
        {
            foreach (var popup in ui.LIST_POP_UP)
                if (popup.isShowing) json.WriteStringValue(popup.ePopup.ToString());
        }

        if (Main_LevelSelection.Instance is { IsStartPopupOpen: true }) json.WriteStringValue("start_level");
        json.WriteEndArray();
        var focus = engine.Focus;
        if (focus.Visible && focus.Focused is { } target) json.WriteString("focused", NameOf(target));
        else json.WriteNull("focused");

        if (ThePrefabLevel.Instance is { } level)
        {
            json.WriteStartObject("level");
            json.WriteNumber("gold", level.m_iCurrentCoin);
            json.WriteNumber("hearts", level.m_iCurrentHeart);
            json.WriteNumber("wave", Math.Max(0, level.m_iCurrentWave + 1));
            json.WriteNumber("waves", level.iTotalWave);
            json.WriteString("status", TheGameStatus.Instance?.m_eGamestatus.ToString() ?? "");
            json.WriteNumber("towers", Main_Gameplay.Instance?.LIST_TOWER_IN_GAMEPLAY.Count ?? 0);
            json.WriteEndObject();
        }

        json.WriteNumber("timeScale", TheDataManager.TIME_SCALE);
        var player = TheDataManager.THE_PLAYER_DATA;
        json.WriteStartObject("record");
        json.WriteNumber("gems", player.iPlayerGem);
        json.WriteString("world", player.CURRENT_WORLD.ToString());
        json.WriteNumber("level", player.iCurrentLevel + 1);
        json.WriteString("difficulty", player.CURRENT_DIFFICUFT.ToString());
        json.WriteStartObject("stars");
        foreach (var world in Enum.GetValues<WORLD>())
        {
            json.WriteStartObject(world.ToString());
            foreach (var difficulty in Enum.GetValues<DIFFICUFT>()) json.WriteNumber(difficulty.ToString(), player.CountTotalStar(world, difficulty));
            json.WriteEndObject();
        }

        json.WriteEndObject();
        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>A button by its object's path below its popup or canvas; a level of the map by its number.</summary>
    public static string NameOf(IFocusTarget target) => target switch
    {
        TheButtonLevel level => "Level " + (level.m_iIndexLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Component c => PathOf(c.SceneObject),
        _ => target.ToString() ?? "",
    };

    private static string PathOf(SceneObject obj)
    {
        var path = obj.Name;
        for (var o = obj.Parent; o is not null && o.GetComponent<Canvas>() is null && o.GetComponent<PopUp>() is null; o = o.Parent) path = o.Name + "/" + path;
        return path;
    }
}
