using FourFronts.Platform.Drawing;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Popups;

/// <summary>
/// A black veil over a scene as it opens: opaque while more than a second is left, then it
/// fades out and goes away.
/// </summary>
public sealed class Screen_Loading : PopUp
{
    public float m_fTime = 1.3f;
    public Image? thisImage;

    protected override void Awake()
    {
        base.Awake();
        thisImage = GetComponent<Image>();
    }

    protected override void Update()
    {
        m_fTime -= Time.DeltaTime;
        if (m_fTime <= 0f) Destroy(SceneObject);
        if (thisImage is not null)
        {
            float left = MathF.Max(0f, m_fTime);
            thisImage.Color = Colour.Black * new Colour(left, left, left, left);
        }
    }
}
