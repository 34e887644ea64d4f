using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Sudsy.Engine;

/// <summary>
/// The 2D world's broadphase. One dynamic tree holds every proxy and answers the world's box, ray and
/// overlap questions exactly as the library's own broadphase would. The search for new pairs, though,
/// looks only where a contact can come from: each collider's proxies are also kept in a small tree of
/// their group (its layer, and whether its body is dynamic), and a moved proxy searches only the groups
/// its own group may touch (one side dynamic, layers that collide). Hundreds of overlapping foam blobs
/// that never touch one another (kinematic ones on the body, washed-off ones on a layer that passes
/// through itself) then cost nothing, where one shared tree offered every overlapping pair to be refused.
/// A group changes only with a body type, a layer or a new fixture, and each of those touches the proxy,
/// so groups are brought up to date before each search. The pairs found are the library's (fat boxes
/// that overlap, refused pairs left out) and reach the contact manager in its order (by the second
/// proxy, then the first), so the same contacts are made in the same order.
/// </summary>
internal sealed class FilteredBroadPhase : IBroadPhase
{
    const int NoProxy = -1;
    const int NoGroup = -1;
    const int GroupCount = Layers.Count * 2;

    readonly DynamicTree<FixtureProxy> tree = new();
    readonly DynamicTree<int>?[] groups = new DynamicTree<int>?[GroupCount];
    readonly int[] groupSizes = new int[GroupCount];
    readonly CollisionFilterDelegate filter;
    readonly BroadPhaseQueryCallback collect;
    int[] moved = new int[64];
    long[] pairs = new long[64];
    // Per proxy id: its group and its node there, and the search that last asked for it.
    int[] groupOf = [], nodeOf = [], searchedIn = [];
    int movedCount, pairCount, proxyCount, search;
    int queryProxy;
    Fixture? queryFixture;
    DynamicTree<int>? searchedGroup;

    public FilteredBroadPhase(CollisionFilterDelegate filter)
    {
        this.filter = filter;
        collect = Collect;
    }

    public int ProxyCount => proxyCount;

    public int AddProxy(ref AABB aabb)
    {
        int id = tree.AddProxy(ref aabb);
        if (id >= groupOf.Length) GrowPerProxy(id + 1);
        groupOf[id] = NoGroup;
        searchedIn[id] = 0;
        proxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        for (int i = 0; i < movedCount; i++) if (moved[i] == proxyId) moved[i] = NoProxy;
        LeaveGroup(proxyId);
        proxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        if (tree.MoveProxy(proxyId, ref aabb, displacement)) BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(AVector2 newOrigin)
    {
        tree.ShiftOrigin(newOrigin);
        foreach (var g in groups) g?.ShiftOrigin(newOrigin);
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        // Every proxy whose group or box may have changed is in the move list: place them all before searching.
        for (int i = 0; i < movedCount; i++) if (moved[i] != NoProxy) Place(moved[i]);

        pairCount = 0;
        if (++search == int.MaxValue) { Array.Clear(searchedIn); search = 1; }
        for (int i = 0; i < movedCount; i++)
        {
            int proxy = moved[i];
            if (proxy == NoProxy || searchedIn[proxy] == search) continue;
            searchedIn[proxy] = search;
            SearchFrom(proxy);
        }
        movedCount = 0;
        queryFixture = null;
        searchedGroup = null;

        // Both proxies of a pair may have moved: sorting brings the copies together.
        Array.Sort(pairs, 0, pairCount);
        long previous = -1;
        for (int i = 0; i < pairCount; i++)
        {
            long pair = pairs[i];
            if (pair == previous) continue;
            previous = pair;
            callback((int)(pair & uint.MaxValue), (int)(pair >> 32));
        }
    }

    void SearchFrom(int proxy)
    {
        int own = groupOf[proxy];
        if (own == NoGroup) return;
        queryProxy = proxy;
        queryFixture = tree.GetUserData(proxy).Fixture;
        tree.GetFatAABB(proxy, out var fat);
        for (int g = 0; g < GroupCount; g++)
        {
            if (groupSizes[g] == 0 || !GroupsMayTouch(own, g)) continue;
            searchedGroup = groups[g];
            searchedGroup!.Query(collect, ref fat);
        }
    }

    bool Collect(int node)
    {
        // The group trees hold boxes a little larger than the main tree's: the main tree decides.
        int proxyId = searchedGroup!.GetUserData(node);
        if (proxyId == queryProxy || !tree.TestFatAABBOverlap(queryProxy, proxyId)) return true;
        if (!MayTouch(queryFixture!, tree.GetUserData(proxyId).Fixture)) return true;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        long first = Math.Min(proxyId, queryProxy), second = Math.Max(proxyId, queryProxy);
        pairs[pairCount++] = (second << 32) | first;
        return true;
    }

    static bool GroupsMayTouch(int a, int b) => ((a | b) & 1) == 1 && Layers.Collide(a >> 1, b >> 1);

    bool MayTouch(Fixture a, Fixture b)
    {
        var bodyA = a.Body;
        var bodyB = b.Body;
        if (bodyA == bodyB) return false;
        if (bodyA.BodyType != BodyType.Dynamic && bodyB.BodyType != BodyType.Dynamic) return false;
        return filter(a, b);
    }

    /// <summary>A collider's fixture goes by its layer and its body's type; any other fixture meets nothing.</summary>
    int GroupNow(int proxy)
    {
        var fixture = tree.GetUserData(proxy).Fixture;
        if (fixture?.Tag is not Collider2D c || fixture.Body is null) return NoGroup;
        return c.syncedLayer * 2 + (fixture.Body.BodyType == BodyType.Dynamic ? 1 : 0);
    }

    void Place(int proxy)
    {
        int group = GroupNow(proxy);
        if (group != groupOf[proxy]) LeaveGroup(proxy);
        if (group == NoGroup) return;
        tree.GetFatAABB(proxy, out var fat);
        if (groupOf[proxy] == group)
        {
            groups[group]!.MoveProxy(nodeOf[proxy], ref fat, AVector2.Zero);
            return;
        }
        var groupTree = groups[group] ??= new DynamicTree<int>();
        int node = groupTree.AddProxy(ref fat);
        groupTree.SetUserData(node, proxy);
        groupOf[proxy] = group;
        nodeOf[proxy] = node;
        groupSizes[group]++;
    }

    void LeaveGroup(int proxy)
    {
        int group = groupOf[proxy];
        if (group == NoGroup) return;
        groups[group]!.RemoveProxy(nodeOf[proxy]);
        groupSizes[group]--;
        groupOf[proxy] = NoGroup;
    }

    void BufferMove(int proxyId)
    {
        if (movedCount == moved.Length) Array.Resize(ref moved, moved.Length * 2);
        moved[movedCount++] = proxyId;
    }

    void GrowPerProxy(int size)
    {
        size = Math.Max(size, groupOf.Length * 2);
        int old = groupOf.Length;
        Array.Resize(ref groupOf, size);
        Array.Resize(ref nodeOf, size);
        Array.Resize(ref searchedIn, size);
        Array.Fill(groupOf, NoGroup, old, size - old);
    }
}
