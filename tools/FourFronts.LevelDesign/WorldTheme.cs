namespace FourFronts.LevelDesign;

/// <summary>The look of one world: its ground, its roads, its level icon and what grows or lies beside the roads.</summary>
public sealed record WorldTheme(
    string Name,
    string Terrain,
    string RoadTexture,
    string Icon,
    (string Sprite, float MinScale, float MaxScale, bool Turns)[] Decorations)
{
    public static WorldTheme For(int world) => world switch
    {
        1 => new("Green Valley", "Terrain_World_1", "Road_World_1", "LevelIcon_World_1",
        [
            ("Deco_Tree_Round", 0.8f, 1.2f, false),
            ("Deco_Tree_Pine", 0.8f, 1.1f, false),
            ("Deco_Bush", 0.7f, 1.1f, true),
            ("Deco_Rock_Grey", 0.6f, 1.0f, true),
            ("Deco_Flowers", 0.7f, 1.0f, true),
        ]),
        2 => new("Frozen Pass", "Terrain_World_2", "Road_World_2", "LevelIcon_World_2",
        [
            ("Deco_Pine_Snow", 0.8f, 1.2f, false),
            ("Deco_Rock_Ice", 0.6f, 1.0f, true),
            ("Deco_Snow_Drift", 0.7f, 1.1f, true),
            ("Deco_Ice_Crystal", 0.6f, 0.9f, false),
        ]),
        3 => new("Lava Lands", "Terrain_World_3", "Road_World_3", "LevelIcon_World_3",
        [
            ("Deco_Rock_Volcanic", 0.6f, 1.1f, true),
            ("Deco_Lava_Pool", 0.7f, 1.1f, true),
            ("Deco_Tree_Dead", 0.8f, 1.1f, false),
            ("Deco_Crater", 0.6f, 1.0f, true),
        ]),
        _ => new("Scorched Sands", "Terrain_World_4", "Road_World_4", "LevelIcon_World_4",
        [
            ("Deco_Cactus", 0.7f, 1.1f, false),
            ("Deco_Rock_Sand", 0.6f, 1.0f, true),
            ("Deco_Wreck", 0.8f, 1.0f, true),
            ("Deco_Barrels", 0.6f, 0.9f, true),
            ("Deco_Dry_Grass", 0.7f, 1.0f, true),
        ]),
    };
}
