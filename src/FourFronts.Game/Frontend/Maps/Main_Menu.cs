using FourFronts.Game.Model;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Maps;

/// <summary>The intro: a short wait with a filling bar, then the world map.</summary>
public sealed class Main_Menu : Component
{
    public float m_fTimeWait = 5f;

    /// <summary>Shows how much of the wait is over; set by the scene.</summary>
    public Image? imaProgress;

    private float _total;

    protected override void Awake()
    {
        SceneObject.Engine.Services.Os.TargetFrameRate = 60;
        TheEventManager.PostEvent_StartScene();
        _total = m_fTimeWait;
    }

    protected override void Start()
    {
        SceneObject.Engine.Services.Os.KeepScreenAwake = true;
        _total = MathF.Max(m_fTimeWait, 0.01f);
    }

    protected override void Update() => Loading();

    /// <summary>The countdown; once it is over the world map is asked for on every frame (the screen manager drops the repeats).</summary>
    public void Loading()
    {
        m_fTimeWait -= Time.DeltaTime;
        if (imaProgress is not null) imaProgress.FillAmount = 1f - MathF.Max(0f, m_fTimeWait) / _total;
        if (m_fTimeWait <= 0f) TheUIManager.Instance?.OpenScene(TheUIManager.SCENE.WorldSelection);
    }
}
