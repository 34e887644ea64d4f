/*
 * Registers two templates by name and builds them on demand, since TemplateCatalog receives
 * delegates rather than finished objects. The language manager is one bare object carrying its
 * component, while BuildPopup lays out a card and hands its title, description and button to the
 * PopupMessage on the root.
 */
using Mirravel.Services.DevConsole;

namespace Sudsy.Content;

/// <summary>The language manager "LanguageManager" and the developer console's message box "PopupMessage".</summary>
[ContentRegistration]
internal static class ConsoleTemplates
{
    /// <summary>
    /// Sorts above the parental gate at 110 and the parents' area at 105.
    /// </summary>
    const int PopupSortingOrder = 120;

    public static void Register()
    {
        TemplateCatalog.Register("LanguageManager", static () =>
        {
            var go = new GameObject("LanguageManager");
            go.AddComponent<LanguageManager>();
            return go;
        });
        TemplateCatalog.Register("PopupMessage", BuildPopup);
    }

    static GameObject BuildPopup()
    {
        var root = ServiceLook.CanvasRoot("PopupMessage", PopupSortingOrder);
        var popup = root.AddComponent<PopupMessage>();
        var box = ServiceLook.Element("Box", root.Transform);
        box.SizeDelta = new Vector2(520f, 360f);
        ServiceLook.Plate(box.GameObject, ServiceLook.Cream, 40f);
        popup._title = ServiceLook.Text("Title", box.Transform, "", 40f, new Vector2(0f, 120f), new Vector2(460f, 70f));
        popup._description = ServiceLook.Text("Description", box.Transform, "", 26f, new Vector2(0f, 20f), new Vector2(460f, 130f));
        popup._okButton = ServiceLook.RoundButton("Ok", box.Transform, "OK", ServiceLook.Mint, new Vector2(0f, -110f));
        // At 110 units high and centred on -110, the button ends at -165, inside the box's lower
        // edge at -180.
        popup._okButton.Rect.SizeDelta = new Vector2(110f, 110f);
        return root;
    }
}
