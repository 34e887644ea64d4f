/*
 * Carries one advert impression as a record compared by value, whose text form lists its six
 * members; string.Format writes the amount with the current culture's decimal separator.
 */
namespace Mirravel.Services.Bindings;

public static partial class Analytics
{
    /// <summary>One shown advert and what it earned.</summary>
    public sealed record AdImpression(string adPlatform, string adSource, string adFormat, string adUnitName, string currency, double value)
    {
        public override string ToString()
            => "[adPlatform=" + adPlatform + ", adSource=" + adSource + ", adFormat=" + adFormat + ","
               + string.Format("{0}={1}, {2}={3}, {4}={5}]", nameof(adUnitName), adUnitName, nameof(currency), currency, nameof(value), value);
    }
}
