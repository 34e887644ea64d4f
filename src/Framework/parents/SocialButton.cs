using Sudsy.Engine;

/// <summary>A button of the parents' area that opens one of the maker's pages; the area decides which by <see cref="Link"/>.</summary>
public sealed class SocialButton : Component
{
    public SocialButtonLink link;
    public UIButton? button;

    public event Action? OnButtonClick;

    public SocialButtonLink Link => link;

    protected override void OnActivated() => button?.OnClick.AddListener(OnButtonClickInvoke);

    protected override void OnDeactivated() => button?.OnClick.RemoveListener(OnButtonClickInvoke);

    public void OnButtonClickInvoke() => OnButtonClick?.Invoke();
}
