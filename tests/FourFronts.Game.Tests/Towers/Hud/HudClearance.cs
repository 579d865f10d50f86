using System.Numerics;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Tests.Towers.Hud;

/// <summary>What of the HUD in play lies over a build spot: its parts on show, and the next-wave card as it would be placed for every wave.</summary>
internal static class HudClearance
{
    /// <summary>One line per part over a spot, each starting with <paramref name="where"/>.</summary>
    public static List<string> Faults(string where)
    {
        var faults = new List<string>();
        var footprint = PlayfieldFootprint.Measure(Camera.Main) ?? throw new InvalidOperationException("the level has no spots yet");
        Assert.NotEmpty(footprint.Spots);
        var card = SceneObject.Find("HUD")!.GetComponent<NextWaveCard>()!;
        var canvas = card.Card.Parent!;
        for (var i = 0; i < canvas.ChildCount; i++)
        {
            var part = canvas.GetChild(i);
            if (!part.ActiveInHierarchy || part.GetComponent<Graphic>() is not { } graphic || part.GetComponent<UiRect>() is not { } rect) continue;
            // full-screen flashes and the field's own overlays are no part that sits anywhere
            if (rect.AnchorMin != rect.AnchorMax) continue;
            if (footprint.CoversSpot(rect.CanvasRect)) faults.Add($"{where}: {part.Name} at {rect.CanvasRect} covers a spot");
        }

        var level = TestGame.TheLevel;
        foreach (var lines in level.LIST_WAVE.Select(w => w.LIST_ENEMY_ON_ROAD.Count).Distinct())
        {
            var whole = new Vector2(card.WholeWidth, NextWaveCard.WholeHeight(lines));
            var (topLeft, folded) = card.Placement(whole, footprint);
            var size = folded ? new Vector2(card.Bar.Width, card.Bar.Height) : whole;
            var placed = canvas.GetComponent<Canvas>()!.ToScreen(new PixelRect(topLeft.X, topLeft.Y, size.X, size.Y));
            if (footprint.CoversSpot(placed)) faults.Add($"{where}: the card for {lines} groups at {placed} covers a spot");
            if (!folded && footprint.CoversRoad(placed)) faults.Add($"{where}: the card for {lines} groups at {placed} covers a road");
        }

        // every standing part, against the places with their towers' marks, as the field is viewed now
        if (canvas.GetComponent<HudReflow>() is { } reflow && Camera.Main is { } camera)
        {
            var places = footprint.Spots.Select(spot => camera.ScreenToWorldPoint(new Vector2(spot.X + spot.Width / 2f, spot.Y + spot.Height / 2f)))
                .Select(world => new Vector2(world.X, world.Y)).ToList();
            var view = new FieldFit.View(Game.Level.Asset.LevelField.CameraHalfHeight / camera.OrthographicSize,
                new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y));
            var covered = FieldFit.Covered(camera.PixelRect, view, places, reflow.StandingOnScreen());
            if (covered > 0) faults.Add($"{where}: {covered} tower places (with their marks) lie under the HUD");
        }

        return faults;
    }
}
