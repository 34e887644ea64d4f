using Mirravel.Services.Utils;
using Quillo.Services.Sound;
using Validation;

/// <summary>The menu icon that opens the parents' area through the parental gate.</summary>
public sealed class GrownUpsIcon : InstanceComponent<GrownUpsIcon>
{
    [NonEmpty] public GuiImageBasedTweenDock[] _dock = [];
    public UIButton? m_Button;

    protected override void OnStarted() => m_Button?.OnClick.AddListener(OpenGrownUps);

    public void OpenGrownUps()
    {
        SoundManager.PlayAt(KidLock.ClickSound, Transform);
        GrownUps.Instance?.Open();
    }
}
