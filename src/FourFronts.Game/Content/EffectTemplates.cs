using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Services.Settings;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Game.Towers.Projectiles;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Content;

/// <summary>
/// The pooled effects of a level (explosions, scorch marks, smoke, level-up flashes,
/// the bombardment's blasts, the road preview and its icons), the light on the home
/// base and the floating damage texts.
/// </summary>
public static class EffectTemplates
{
    public const int ScorchOrder = -40;
    public const int RoadIconOrder = -30;
    public const int HomeLightOrder = 13;
    public const int ExplosionOrder = 50;
    public const int DamageTextCount = 5;

    public static readonly Prefab Explosion = Animated("exploision", "Fx_Explosion_", 8, 0.06f, ExplosionOrder, calm: true);

    public static readonly Prefab SupportBlast = Animated("eff_explosion_of_support_defense", "Fx_Blast_", 8, 0.07f, ExplosionOrder, calm: true);

    public static readonly Prefab Smoke = Animated("eff_smock_of_build_soldier", "Fx_Smoke_", 6, 0.08f, ExplosionOrder - 1);

    public static readonly Prefab LevelUp = new("eff_level_up", root =>
    {
        var flash = TowerArt.SpriteChild(root, "Flash", "Fx_LevelUp", Vector2.Zero, ExplosionOrder - 2);
        root.AddComponent<CalmFlash>().Renderer = flash;
        root.AddComponent<TimeLife>().fTimelife = 0.6f;
        root.SetActive(false);
    });

    /// <summary>A scorch mark that fades where an enemy was destroyed.</summary>
    public static readonly Prefab Scorch = new("shadow_of_explosion", root =>
    {
        var art = TowerArt.SpriteChild(root, "Scorch", "Fx_Scorch", Vector2.Zero, ScorchOrder);
        root.AddComponent<ExplosionShadow>().m_spriteRenderer = art;
        root.SetActive(false);
    });

    /// <summary>The preview that runs along a road before a group comes.</summary>
    public static readonly Prefab RoadPreview = new("trail_to_show_road", root =>
    {
        TowerArt.SpriteChild(root, "Glow", "Fx_Trail", Vector2.Zero, RoadIconOrder + 1);
        var trail = root.AddComponent<TheTrail>();
        trail.sprIconAirplane = TowerArt.Sprite("Icon_Road_Airplane");
        trail.sprIconTank = TowerArt.Sprite("Icon_Road_Tank");
        trail.sprIconSoldier = TowerArt.Sprite("Icon_Road_Soldier");
        root.SetActive(false);
    });

    /// <summary>One icon of a preview's trail; it fades on its own.</summary>
    public static readonly Prefab RoadIcon = new("icon_of_road", root =>
    {
        var art = TowerArt.SpriteChild(root, "Icon", "Icon_Road_Soldier", Vector2.Zero, RoadIconOrder);
        art.Transform.LocalScale = new Vector2(0.8f, 0.8f);
        var fade = root.AddComponent<ModuleAboutTranform>();
        fade.m_eTyleTranform = ModuleAboutTranform.TYLE_TRANFORM.Color;
        fade.m_fSetSpeed = 1.4f;
        fade.m_sptThis = art;
        fade.objectToUnactive = root;
        root.SetActive(false);
    });

    /// <summary>The light that turns slowly under the home base.</summary>
    public static readonly Prefab HomeLight = new("Home_Light", root =>
    {
        var art = TowerArt.SpriteChild(root, "Light", "Home_Light", Vector2.Zero, HomeLightOrder);
        art.Color = art.Color.WithOpacity(0.7f);
        var spin = art.SceneObject.AddComponent<ModuleAboutTranform>();
        spin.m_eTyleTranform = ModuleAboutTranform.TYLE_TRANFORM.Rotation;
        spin.m_fSetSpeed = 0.4f;
        spin.m_bFollowTimeScale = true;
    });

    /// <summary>Fills the pool entries of the level's own effects (the towers add theirs).</summary>
    public static void AddPools(ObjectPolling pools)
    {
        pools.Configure(POOL.exploision, Explosion, 12);
        pools.Configure(POOL.shadow_of_explosion, Scorch, 12);
        pools.Configure(POOL.eff_level_up, LevelUp, 4);
        pools.Configure(POOL.eff_smock_of_build_soldier, Smoke, 4);
        pools.Configure(POOL.eff_explosion_of_support_defense, SupportBlast, 10);
        pools.Configure(POOL.trail_to_show_road, RoadPreview, 4);
        pools.Configure(POOL.icon_of_road, RoadIcon, 64);
        pools.m_objLight = HomeLight;
    }

    /// <summary>The floating "- n" texts over the home base.</summary>
    public static SceneObject[] DamageTexts(SceneObject parent)
    {
        var texts = new SceneObject[DamageTextCount];
        for (var i = 0; i < texts.Length; i++)
        {
            var obj = new SceneObject("TextBlood_" + i);
            obj.SetParent(parent, keepWorldPlacement: false);
            var label = new SceneObject("Text");
            label.SetParent(obj, keepWorldPlacement: false);
            var mesh = label.AddComponent<TextMesh>();
            mesh.CharacterSize = 0.45f;
            mesh.Color = Colour.FromBytes(255, 70, 60);
            mesh.Font = FontFace.Display;
            mesh.OutlineColour = Colour.Black;
            mesh.OutlineWidth = 0.03f;
            mesh.SortingOrder = ExplosionOrder + 5;
            var floating = obj.AddComponent<FloatingText>();
            floating.Label = mesh;
            obj.SetActive(false);
            texts[i] = obj;
        }

        return texts;
    }

    /// <summary>
    /// A pooled effect that plays <paramref name="frames"/> sprites named
    /// <paramref name="framePrefix"/>0.. for <paramref name="frameSeconds"/> each, drawn at
    /// <paramref name="order"/>, under the template name <paramref name="name"/>.
    /// </summary>
    /// <param name="name">The template's name.</param>
    /// <param name="framePrefix">The frames' sprite names without their number.</param>
    /// <param name="frames">How many frames.</param>
    /// <param name="frameSeconds">Seconds a frame shows.</param>
    /// <param name="order">Sorting order of the sprite.</param>
    /// <param name="calm">A bright blast that the "reduce flashes" switch tones down.</param>
    private static Prefab Animated(string name, string framePrefix, int frames, float frameSeconds, int order, bool calm = false) => new(name, root =>
    {
        var art = TowerArt.SpriteChild(root, "Frames", framePrefix + "0", Vector2.Zero, order);
        if (calm) root.AddComponent<CalmFlash>().Renderer = art;
        var animation = root.AddComponent<SpriteFrames>();
        animation.Renderer = art;
        animation.Frames = new Sprite?[frames];
        for (var i = 0; i < frames; i++) animation.Frames[i] = TowerArt.Sprite(framePrefix + i);
        animation.FrameSeconds = frameSeconds;
        root.AddComponent<TimeLife>().fTimelife = frames * frameSeconds;
        root.SetActive(false);
    });
}
