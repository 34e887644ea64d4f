using System.Collections;
using Mirravel.Services.Functional;
using Sudsy.Engine;

namespace Mirravel.Services.Utils.Components;

/// <summary>
/// Once a second tells which of its zones the target has left and which it has entered since the last
/// check; leaving events of a check come before its entering events, each in the order of <see cref="_zones"/>.
/// Only the positions at the checks count: crossing a zone between two checks reports nothing.
/// </summary>
public sealed class ZoneManager : Component
{
    const float CheckIntervalSeconds = 1f;

    [SerializeField] public Transform? _target;
    [SerializeField] public Zone[] _zones = [];

    public readonly Subject<(Zone zone, bool entered)> zoneActivationChanged = new();

    // Lists, not sets: both are filled in the order of _zones, which the reports follow.
    readonly List<Zone> activeZones = new();
    readonly List<Zone> activeZonesTemp = new();
    readonly WaitForSeconds wait = new(CheckIntervalSeconds);

    protected override void OnStarted() => StartRoutine(RunZoneChecking());

    IEnumerator RunZoneChecking()
    {
        while (true)
        {
            CheckZones();
            yield return wait;
        }
    }

    void CheckZones()
    {
        activeZonesTemp.Clear();
        if (_target != null)
        {
            var p = _target.Position;
            var point = new Vector2(p.X, p.Y);
            foreach (var zone in _zones)
                if (zone != null && zone.Contains(point)) activeZonesTemp.Add(zone);
        }
        foreach (var zone in activeZones)
            if (!activeZonesTemp.Contains(zone)) zoneActivationChanged.Push((zone, false));
        foreach (var zone in activeZonesTemp)
            if (!activeZones.Contains(zone)) zoneActivationChanged.Push((zone, true));
        activeZones.Clear();
        activeZones.AddRange(activeZonesTemp);
    }
}
