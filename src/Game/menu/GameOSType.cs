/*
 * Platform variants with explicit numbers, so reordering the members keeps their values.
 */
namespace MailChimp;

public enum GameOSType
{
    Android = 0,
    iOS = 1,
    iOSFree = 2,
}
