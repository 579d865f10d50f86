using System.Numerics;
using FourFronts.Platform;
using FourFronts.Platform.Assets;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Headless;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using FourFronts.Showcase;

namespace FourFronts.Bench;

/// <summary>
/// The engine showcase made crowded: 2,000 turning, tinted sprites from two atlas pages under one camera
/// and 200 UI elements (panels, labels and buttons) on a canvas. Mixed, the sprites come
/// in no particular drawing order and at scattered depths, as units and effects of a
/// level in play do, so the frame's sort has real work.
/// </summary>
internal static class ShowcaseCrowdScene
{
    public const string Name = "Crowded";
    public const int Sprites = 2000;
    public const int UiElements = 200;

    public static Engine Create(string dataFolder, bool mixed = false)
    {
        var engine = new Engine(HeadlessServices.Create(Desktop.Hosting.HostSetup.ContentRoot, dataFolder, seed: 3) with { Log = ListLog.Discard() });
        engine.RegisterScene(Name, _ => Build(mixed));
        engine.LoadScene(Name);
        return engine;
    }

    private static void Build(bool mixed)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        camera.IsMain = true;

        string[] names = ["Enemy_Tank_1", "Enemy_Car_2", "Enemy_AirPlane_1", "Enemy_Soldier", "Tower_Cannoner_Body", "Tower_RocketLaucher_Body"];
        var art = new Sprite[names.Length];
        for (var i = 0; i < names.Length; i++) art[i] = Assets.Load<Sprite>("Sprites/" + names[i]);

        for (var i = 0; i < Sprites; i++)
        {
            var obj = new SceneObject("Unit " + i);
            obj.Transform.LocalPosition = new Vector3(Platform.Random.Range(-9f, 9f), Platform.Random.Range(-5f, 5f), 0f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            // Sorted runs by page, as layers of one kind (all tanks, then all towers) are.
            renderer.Sprite = art[i * art.Length / Sprites];
            renderer.SortingOrder = mixed ? i * 7 % art.Length : i * art.Length / Sprites;
            if (mixed) obj.Transform.LocalPosition = obj.Transform.LocalPosition with { Z = Platform.Random.Range(-1f, 1f) };
            var spinner = obj.AddComponent<Spinner>();
            spinner.DegreesPerSecond = Platform.Random.Range(-90f, 90f);
            spinner.To = new Colour(1f, 0.6f, 0.6f, 0.8f);
        }

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < UiElements; i++)
        {
            var obj = new SceneObject("Ui " + i);
            obj.SetParent(canvas, keepWorldPlacement: false);
            var rect = obj.AddComponent<UiRect>();
            rect.SetAnchor(new Vector2(i % 20 / 20f + 0.025f, i / 20 / 10f + 0.05f));
            rect.Size = new Vector2(80f, 40f);
            switch (i % 4)
            {
                case 0:
                case 1:
                    obj.AddComponent<Image>().Color = new Colour(0.1f, 0.1f, 0.1f, 0.6f);
                    break;
                case 2:
                    var text = obj.AddComponent<Text>();
                    text.Value = "Gold " + i;
                    text.FontSize = 22f;
                    break;
                default:
                    obj.AddComponent<Image>().Color = Colour.FromBytes(40, 110, 220);
                    obj.AddComponent<Button>();
                    break;
            }
        }
    }
}
