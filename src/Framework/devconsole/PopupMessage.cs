/*
 * Fills a message box with text and shows it by activating its game object, which creation and the
 * OK button deactivate.
 */
using Sudsy.Engine;

namespace Mirravel.Services.DevConsole;

/// <summary>A small message box for debug messages; hidden until shown, hidden again by its OK button.</summary>
public sealed partial class PopupMessage : Component
{
    [SerializeField] public UIText? _title;
    [SerializeField] public UIText? _description;
    [SerializeField] public UIButton? _okButton;

    protected override void OnCreated()
    {
        // Hidden from creation on, so nothing appears until Show activates the object.
        GameObject.SetActive(false);
        _okButton?.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    public void Show(string title, string description, MessageStyle style)
    {
        // Chosen before anything is changed: an undefined style throws here and leaves the box's
        // texts and visibility as they were.
        var color = style switch
        {
            MessageStyle.Default => new Color(0f, 0f, 0f, 1f),
            MessageStyle.Success => new Color(0f, 1f, 0f, 1f),
            MessageStyle.Error => new Color(1f, 0f, 0f, 1f),
            _ => throw new ArgumentOutOfRangeException(nameof(style), style, "Not a message style."),
        };
        if (_title != null)
        {
            _title.Text = title;
            _title.Color = color;
        }
        // Only the title takes the style's colour.
        if (_description != null) _description.Text = description;
        GameObject.SetActive(true);
    }
}
