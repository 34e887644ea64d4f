/*
 * Selects the title colour that Show gives the message box.
 */
namespace Mirravel.Services.DevConsole;

public sealed partial class PopupMessage
{
    public enum MessageStyle { Default = 0, Success = 1, Error = 2 }
}
