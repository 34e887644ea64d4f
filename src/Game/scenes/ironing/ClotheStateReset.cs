using System.Collections;

/// <summary>
/// Spawns the batches of garments: the templates in a fresh random order, one garment every 2 s into its
/// basket slot, each wired to the basket, the dresser's drawer of its kind, the table and the iron, and kept clear
/// of the corner buttons while carried.
/// The slot lists it writes are checked once at start: a batch never hands out more garments than
/// there are templates and slots, and never asks for more in the drawers than the basket hands out.
/// </summary>
public class ClotheStateReset : AdvancedComponent, KeepsClearWhileHeld
{
    /// <summary>Seconds between two garments of a batch.</summary>
    const float SpawnInterval = 2f;
    public const string HolderName = "Tmp Cloth Parent";

    public static ClotheStateReset? instance;

    public Iron? iron;
    public BinForIrroning? binForIrroning;
    public IroningSceneStates? ironingSceneStates;
    public List<GameObject?> clotheTemplates = new();
    public List<GameObject?> placeForClothes = new();
    public List<Vector3> rotationV3ForClothes = new();
    public List<Quaternion> rotationForClothes = new();
    public List<GameObject> createdClothes = new();
    public GameObject? bin;
    public GameObject? dresser;
    public GameObject? table;
    /// <summary>The drawers: shirts, dresses, jeans.</summary>
    public Shuffle?[] shuffle = [];
    public int howManyToCreate = 5;
    /// <summary>The corner buttons each garment spawned stays clear of while carried.</summary>
    public GameObject[] heldClearOf = [];
    GameObject[] KeepsClearWhileHeld.HeldClearOf { set => heldClearOf = value; }

    protected override void OnCreated()
    {
        InstanceStart(ref instance);
        foreach (var euler in rotationV3ForClothes) rotationForClothes.Add(Quat.Euler(euler.X, euler.Y, euler.Z));
        ValidateBatchSizes();
        Create();
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    void ValidateBatchSizes()
    {
        int fits = Math.Min(clotheTemplates.Count, Math.Min(placeForClothes.Count, rotationForClothes.Count));
        if (ironingSceneStates) fits = Math.Min(fits, ironingSceneStates!.allClothesDressMovers.Length);
        if (howManyToCreate > fits)
        {
            EngineLog.Warning($"A batch of {howManyToCreate} garments needs as many templates, slots and rotations; making {fits}.");
            howManyToCreate = Math.Max(0, fits);
        }
        if (binForIrroning && binForIrroning!.howManyInside > howManyToCreate)
        {
            EngineLog.Warning($"The basket would hand out {binForIrroning.howManyInside} of {howManyToCreate} garments; it hands out {howManyToCreate}.");
            binForIrroning.howManyInside = howManyToCreate;
        }
        int handedOut = binForIrroning ? binForIrroning!.howManyInside : howManyToCreate;
        if (ironingSceneStates && ironingSceneStates!.clothesToBeIroned > handedOut)
        {
            EngineLog.Warning($"A batch asks for {ironingSceneStates.clothesToBeIroned} garments in the drawers but hands out {handedOut}; it ends at {handedOut}.");
            ironingSceneStates.clothesToBeIroned = handedOut;
        }
    }

    /// <summary>Replaces the current batch with a freshly shuffled one.</summary>
    public void Create()
    {
        DestroyCreated();
        if (ironingSceneStates)
        {
            ironingSceneStates!.allClothesIroned = false;
            ironingSceneStates.exitStateChanged = false;
        }
        Shuffled(clotheTemplates);
        StartRoutine(Create2());
    }

    /// <summary>Orders the list by a fresh random key for each entry.</summary>
    static void Shuffled(List<GameObject?> templates)
    {
        for (int i = templates.Count - 1; i > 0; i--)
        {
            int j = EngineRandom.Range(0, i + 1);
            (templates[i], templates[j]) = (templates[j], templates[i]);
        }
    }

    public void DestroyCreated()
    {
        foreach (var garment in createdClothes)
            if (garment) Destroy(garment);
        createdClothes.Clear();
    }

    public IEnumerator Create2()
    {
        for (int i = 0; i < howManyToCreate; i++)
        {
            Spawn(i);
            yield return new WaitForSeconds(SpawnInterval);
        }
    }

    void Spawn(int i)
    {
        var place = placeForClothes[i]!.Transform;
        var garment = Instantiate(clotheTemplates[i]!, place.Position, rotationForClothes[i]);
        var holder = new GameObject(HolderName);
        var mover = garment.GetComponent<DressMover>()!;
        mover.binParentTransform = holder.Transform;
        mover.bin = bin;
        mover.dresser = dresser;
        mover.table = table;
        mover.heldClearOf = heldClearOf;
        var root = mover.ironningItemRoot!;
        mover.shuffle = root.GetComponent<ClotheTextureChanger>()?.clotheType switch
        {
            3 => DrawerAt(2),
            2 => DrawerAt(1),
            1 => DrawerAt(0),
            _ => null,
        };
        var item = root.GetComponent<IroningItem>();
        if (iron && item is not null)
        {
            PutAt(iron!.ironingItems, i, item);
            item.iron = iron;
        }
        PutAt(binForIrroning!.clothesInside, i, garment);
        garment.Transform.Position = place.Position;
        holder.Transform.SetParent(place, false);
        holder.Transform.LocalPosition = Vector3.Zero;
        ironingSceneStates!.allClothesDressMovers[i] = mover;
        createdClothes.Add(garment);
    }

    Shuffle? DrawerAt(int index) => index < shuffle.Length ? shuffle[index] : null;

    /// <summary>Slot i of a list written by index: replaced when present, else the list grows to it.</summary>
    static void PutAt<T>(List<T?> list, int index, T value) where T : class
    {
        while (list.Count <= index) list.Add(null);
        list[index] = value;
    }
}
