/*
 * Keeps the look of each world as fixed data and hands it out by world number. Nothing is cached:
 * a call builds a new record with a new decorations array, and record equality compares that array
 * by reference, so two themes fetched for the same world are not equal. Textures and sprites are
 * plain names that nothing here loads or checks, so a misspelt one passes unnoticed at this point.
 */
namespace FourFronts.LevelDesign;

/// <summary>The look of one world: its ground, its roads and what grows or lies beside the roads.</summary>
public sealed record WorldTheme(
    string Name,
    string Terrain,
    string RoadTexture,
    (string Sprite, float MinScale, float MaxScale, bool Turns)[] Decorations)
{
    /// <summary>
    /// The last arm serves world 4 but also catches any number without an arm of its own: For(0)
    /// and For(7) both give "Scorched Sands" instead of throwing. A further world therefore needs
    /// its arm above that one.
    /// </summary>
    public static WorldTheme For(int world) => world switch
    {
        1 => new("Green Valley", "Ground_World_1", "Road_World_1",
        [
            ("Deco_World_1_Tree", 0.8f, 1.2f, false),
            ("Deco_World_1_Pine", 0.8f, 1.1f, false),
            ("Deco_World_1_Bush", 0.7f, 1.1f, true),
            ("Deco_World_1_Rock", 0.6f, 1.0f, true),
            ("Deco_World_1_Flowers", 0.7f, 1.0f, true),
            ("Deco_World_1_Stump", 0.7f, 1.0f, true),
        ]),
        2 => new("Frozen Pass", "Ground_World_2", "Road_World_2",
        [
            ("Deco_World_2_SnowPine", 0.8f, 1.2f, false),
            ("Deco_World_2_IceRock", 0.6f, 1.0f, true),
            ("Deco_World_2_SnowMound", 0.7f, 1.1f, true),
            ("Deco_World_2_Crystal", 0.6f, 0.9f, false),
            ("Deco_World_2_FrozenPond", 0.8f, 1.1f, true),
            ("Deco_World_2_DeadTree", 0.8f, 1.0f, false),
        ]),
        3 => new("Lava Lands", "Ground_World_3", "Road_World_3",
        [
            ("Deco_World_3_Boulder", 0.6f, 1.1f, true),
            ("Deco_World_3_LavaPool", 0.7f, 1.1f, true),
            ("Deco_World_3_BurntTree", 0.8f, 1.1f, false),
            ("Deco_World_3_Obsidian", 0.6f, 1.0f, true),
            ("Deco_World_3_Vent", 0.7f, 1.0f, true),
            ("Deco_World_3_Embers", 0.7f, 1.0f, true),
        ]),
        _ => new("Scorched Sands", "Ground_World_4", "Road_World_4",
        [
            ("Deco_World_4_Cactus", 0.7f, 1.1f, false),
            ("Deco_World_4_Palm", 0.8f, 1.1f, false),
            ("Deco_World_4_Mesa", 0.9f, 1.3f, true),
            ("Deco_World_4_Boulder", 0.6f, 1.0f, true),
            ("Deco_World_4_DryBush", 0.7f, 1.0f, true),
            ("Deco_World_4_Bones", 0.6f, 0.9f, true),
        ]),
    };
}
