using Mirravel.Services.Bindings;
using Sudsy.Engine;

namespace Mirravel.Services.Utils.Components;

/// <summary>Reports the time spent in each zone of its zone manager to the analytics facade, by the zone's name.</summary>
public sealed class AnalyticsZoneReporter : Component
{
    [SerializeField] public ZoneManager? _zoneManager;

    protected override void OnCreated()
    {
        if (_zoneManager == null)
        {
            Logging.Log.Warning("AnalyticsZoneReporter has no zone manager; zones are not reported.", this);
            return;
        }
        _zoneManager.zoneActivationChanged.Subscribe(static change => Analytics.instance.LogEventTimeSpent(change.zone.zoneName, change.entered));
    }
}
