/*
 * Measures that a busy scene reaches a state where stepping it and building its draw list allocate
 * no managed memory. The test lays out 200 units with sprites and colliders plus a canvas of
 * twenty labelled buttons, warms everything up, then compares the thread's allocation counter
 * across 120 frames. Pacer gives each unit movement, a coroutine and a repeating call, while
 * Blinker, on the camera's object, toggles some units and rewrites one label. The Ticks counter is
 * read before and after, so that an idle scene cannot pass.
 */
using System.Collections;
using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Platform.Tests;

public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void A_busy_steady_frame_allocates_nothing()
    {
        using var engine = TestEngine.Create();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = 4f;
        var sprite = new Sprite("Unit", "Sprites/Test.png", 0, 0, 64, 64);
        var home = new SceneObject("Home").AddComponent<BoxCollider2D>();
        home.IsTrigger = true;
        home.Size = new Vector2(3, 3);
        Pacer pacer = null!;
        var blinker = camera.SceneObject.AddComponent<Blinker>();
        for (var i = 0; i < 200; i++)
        {
            var unit = new SceneObject("Unit");
            if (i % 10 == 0) blinker.Units.Add(unit);
            // Fills a grid 20 wide and 10 high: unit 0 lands at (-10, -5) and unit 199 at (9, 4).
            unit.Transform.LocalPosition = new Vector3(i % 20 - 10, i / 20 - 5, 0);
            unit.AddComponent<SpriteRenderer>().Sprite = sprite;
            unit.AddComponent<CircleCollider2D>().Radius = 0.2f;
            // Ends up holding the pacer of unit 199, which is not among the toggled units (199 %
            // 10 is 9), so its ticks are not cut off by a deactivation.
            pacer = unit.AddComponent<Pacer>();
        }

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 20; i++)
        {
            var b = new SceneObject("Button");
            b.SetParent(canvas);
            b.AddComponent<UiRect>().Offset = new Vector2(i * 10, 0);
            b.AddComponent<Image>();
            b.AddComponent<Button>();
            var label = new SceneObject("Label");
            label.SetParent(b);
            label.AddComponent<UiRect>().Stretch();
            label.AddComponent<Text>().Value = "Buy";
            // Only the first button's label is kept; later passes find Counter already set.
            blinker.Counter ??= label.GetComponent<Text>();
        }

        var list = new DrawList();
        void Frame()
        {
            engine.Input.SetPointerPosition(new Vector2(960, 540));
            engine.Step();
            engine.BuildDrawList(list);
        }

        // At 60 steps a second this is three seconds, so units have gone off and come back, and
        // waits and repeating calls have come due, before counting begins.
        for (var i = 0; i < 180; i++) Frame(); // warm up: lists grow to their steady size

        var ticksBefore = pacer.Ticks;
        // The counter covers this thread only, and the difference is taken before any assertion
        // can add allocations of its own.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(pacer.Ticks > ticksBefore, "the repeating call ran during the measured frames");
        Assert.True(blinker.Blinks > 2, "units came and went during the measured frames");
    }

    /// <summary>Every half second sends some units off the field or back (as a pool does) and writes the frame's number on a label.</summary>
    private sealed class Blinker : Component
    {
        private float _until = 0.5f;

        public List<SceneObject> Units { get; } = [];

        public Text? Counter { get; set; }

        public int Blinks { get; private set; }

        protected override void Update()
        {
            // Eleven characters hold any int, the longest being -2147483648; formatting into stack
            // memory avoids creating a string.
            Span<char> digits = stackalloc char[11];
            Time.FrameCount.TryFormat(digits, out var length, default, System.Globalization.CultureInfo.InvariantCulture);
            Counter?.SetChars(digits[..length]);
            _until -= Time.DeltaTime;
            if (_until > 0f) return;
            _until = 0.5f;
            Blinks++;
            // Enumerating the property as a List uses a struct enumerator; through an interface it
            // would be boxed and counted.
            foreach (var unit in Units) unit.SetActive(!unit.ActiveSelf);
        }
    }

    /// <summary>Moves back and forth, with a routine on a kept wait and a repeating call.</summary>
    private sealed class Pacer : Component
    {
        /// <summary>
        /// One wait shared by all pacers, so each turn yields the same object instead of making a
        /// new one.
        /// </summary>
        private static readonly Wait Pause = Wait.Seconds(0.25f);
        private int _ticks;
        private float _direction = 1f;

        public int Ticks => _ticks;

        protected override void Start()
        {
            StartCoroutine(Turn());
            InvokeRepeating(Tick, 0.1f, 0.1f);
        }

        /// <summary>
        /// One unit a second; with a turn every 0.25 s, a unit swings about a quarter of a unit
        /// each way.
        /// </summary>
        protected override void Update() =>
            Transform.LocalPosition += new Vector3(_direction * Time.DeltaTime, 0, 0);

        private void Tick() => _ticks++;

        private IEnumerator Turn()
        {
            while (true)
            {
                yield return Pause;
                _direction = -_direction;
            }
        }
    }
}
