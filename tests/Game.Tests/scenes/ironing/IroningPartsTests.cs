/*
 * Checks single pieces of the ironing scene: exact interpolation, hint timing, fabric choice,
 * batch size, the cloth flip, the character's outfit and the folded look of garments. Most tests
 * open a KitStage and build just the components they need, while the outfit and folded-look tests
 * run a whole IroningPlayer scene. Components that read their fields on activation are put on an
 * inactive object, filled in and only then switched on.
 */
using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Ironing;

/// <summary>The ironing scene's pieces on small stages of their own.</summary>
public class IroningPartsTests
{
    [Theory]
    [InlineData(1e8f, 1f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-2.5f, 7.125f)]
    public void An_interpolation_through_its_whole_length_lands_exactly_on_its_target(float from, float to)
    {
        // From 1e8 to 1, the plain sum from + (to - from) * 1 gives 0 in floats, because 1 - 1e8
        // rounds to -1e8. Only an explicit landing on the target passes.
        var target = new Vector3(to, -to, to * 0.5f);
        Assert.Equal(target, ExactLerp.Reach(new Vector3(from, -from, from * 0.5f), target, ExactLerp.Fraction(3f, 3f)));
        // A length of zero counts as already finished; a bare 0 / 0 would give NaN.
        Assert.Equal(1f, ExactLerp.Fraction(0f, 0f));
    }

    [Fact]
    public void The_first_visit_hint_shortening_is_stored_once_and_later_marked_garments_keep_their_wait()
    {
        using var stage = new KitStage();
        var first = Notificator(marked: true);
        Assert.Equal(1, Prefs.GetInt(BendNotificator.FirstVisitKey));
        Assert.Equal(0.5f, first.timeToShowReminder);
        Assert.Equal(4f, first.oldTimeForReminder);

        // The first marked garment has set the key, so this one keeps its 4 seconds although it is
        // marked as well.
        var later = Notificator(marked: true);
        var unmarked = Notificator(marked: false);
        Assert.Equal(4f, later.timeToShowReminder);
        Assert.Equal(4f, unmarked.timeToShowReminder);

        // The wait must still be 4 after the preferences are reloaded, so the first visit has to
        // be remembered in them and not just in a live object.
        Prefs.Reload();
        Assert.Equal(4f, Notificator(marked: true).timeToShowReminder);
    }

    static BendNotificator Notificator(bool marked)
    {
        var go = new GameObject("Garment");
        // The object stays inactive until both fields are set, so activation sees the 4 seconds
        // and the mark rather than the defaults.
        go.SetActive(false);
        var notificator = go.AddComponent<BendNotificator>();
        notificator.timeToShowReminder = 4f;
        notificator.setCustomTimeOnThisItem = marked;
        go.SetActive(true);
        return notificator;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_kind_never_gets_the_same_fabric_twice_in_a_row_and_a_single_fabric_is_given_every_time(int pairs)
    {
        using var stage = new KitStage();
        var sharer = new GameObject("Fabrics").AddComponent<MaterialSharer>();
        sharer.shirtBacks = new Material?[pairs];
        sharer.shirtFronts = new Material?[pairs];
        for (int i = 0; i < pairs; i++) (sharer.shirtBacks[i], sharer.shirtFronts[i]) = (new Material(name: "back " + i), new Material(name: "front " + i));
        Material? last = null;
        // Forty draws make a lucky pass unlikely: with two fabrics, an unguarded even pick would
        // have to avoid a repeat 39 times running.
        for (int n = 0; n < 40; n++)
        {
            var pair = sharer.GiveShirt();
            Assert.Equal(2, pair.Count);
            // The back's index finds the front that belongs to it, so a pair mixed from two
            // fabrics fails.
            int index = Array.IndexOf(sharer.shirtBacks, pair[0]);
            Assert.Same(sharer.shirtFronts[index], pair[1]);
            if (pairs > 1) Assert.NotSame(last, pair[0]);
            last = pair[0];
        }
    }

    [Fact]
    public void A_batch_bigger_than_its_templates_or_than_the_basket_hands_out_is_cut_down_so_it_can_end()
    {
        using var stage = new KitStage();
        var states = new GameObject("Progress").AddComponent<IroningSceneStates>();
        states.clothesToBeIroned = 5;
        states.allClothesDressMovers = new DressMover?[5];
        var basket = new GameObject("Basket").AddComponent<BinForIrroning>();
        basket.howManyInside = 5;
        var spawner = new GameObject("Spawner");
        spawner.SetActive(false);
        var reset = spawner.AddComponent<ClotheStateReset>();
        reset.ironingSceneStates = states;
        reset.binForIrroning = basket;
        // Three templates stand against a count of five in both the progress and the basket. All
        // counts must drop to three, or the batch would wait for two garments that are never made.
        for (int i = 0; i < 3; i++)
        {
            reset.clotheTemplates.Add(Resources.Load<GameObject>(GarmentTemplates.NameOf(GarmentCuts.All[i])));
            reset.placeForClothes.Add(new GameObject("Slot " + i));
            reset.rotationV3ForClothes.Add(Vector3.Zero);
        }
        spawner.SetActive(true);

        Assert.Equal(3, reset.howManyToCreate);
        Assert.Equal(3, basket.howManyInside);
        Assert.Equal(3, states.clothesToBeIroned);
        // Activation alone creates one garment, not all three, and places it in the basket's first
        // slot.
        Assert.Single(reset.createdClothes);
        Assert.Same(reset.createdClothes[0], basket.clothesInside[0]);
    }

    [Fact]
    public void Each_flip_turns_the_cloth_over_and_sweeps_the_shader_the_other_way_from_its_first_frame_on()
    {
        using var stage = new KitStage();
        var cloth = new GameObject("Cloth");
        var renderer = cloth.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [new Material(name: "back"), new Material(name: "front")];
        var flipper = cloth.AddComponent<ClothShaderAnimator>();
        flipper.cloth = cloth.Transform;
        flipper.clothRenderer = renderer;
        stage.Run.Frame();

        float facing = 1f;
        // The second pass starts at the offset where the first ended, so the two flips together
        // bring the cloth back to its starting side.
        foreach (var (from, to) in new[] { (-4f, 4f), (4f, -4f) })
        {
            // Read before the flip starts, because the shader keeps this sign while the cloth
            // turns and the flipper's own sign is negated by the end.
            int sign = flipper.sign;
            flipper.StartRoutine(flipper.Flip());
            // No frame has run since the start, so the routine must set its first step at once:
            // from -4 to 4 that is -4 + 8 * DeltaTime / Seconds.
            Assert.All(renderer.SharedMaterials, m => Assert.Equal(from + (to - from) * Time.DeltaTime / ClothFlip.Seconds, m!.GetFloat(ClothFlip.Offset), 4));
            Assert.Equal(sign, renderer.SharedMaterials[1]!.GetFloat(ClothFlip.Sign));
            stage.Run.Seconds(0.5f);
            Assert.Equal(1f, renderer.SharedMaterials[0]!.GetFloat(ClothFlip.Amount));
            // By now 1.1 seconds have passed, enough for the offset to reach its end and the
            // amount to fall back to 0.
            stage.Run.Seconds(0.6f);
            Assert.Equal(to, renderer.SharedMaterials[0]!.GetFloat(ClothFlip.Offset), 4);
            Assert.Equal(0f, renderer.SharedMaterials[0]!.GetFloat(ClothFlip.Amount), 4);
            Assert.Equal(-sign, flipper.sign);
            facing = -facing;
            // The turned X axis points to -1 after the first flip and to 1 again after the second.
            Assert.Equal(facing, Vector3.Transform(Vector3.UnitX, cloth.Transform.LocalRotation).X, 3);
        }
    }

    [Theory]
    [InlineData(1, "boy")]
    [InlineData(2, "girl")]
    [InlineData(3, "cat")]
    [InlineData(4, "dog")]
    public void The_character_irons_in_its_own_outfit_shown_from_the_first_frames(int character, string art)
    {
        using var scene = new IroningPlayer(character);
        var creator = CharacterCreator.instance!;
        var top = creator.top!.GetComponent<SpriteRenderer>()!;
        Assert.True(top.Enabled && top.GameObject.ActiveInHierarchy, "the outfit is drawn");
        Assert.Equal($"characters/{art}/topNBottom", top.Sprite!.Name);
        Assert.False(top.Sprite.IsPlaceholder);

        // A part named after the first dresses nothing: the socks stay hidden.
        var socks = creator.socks!.GetComponent<SpriteRenderer>()!;
        var both = new GameObject("Top And Socks").AddComponent<ClothesOnBody>();
        both.top = both.socks = true;
        // The same sprite fills all four entries, so the result does not depend on which one is
        // picked.
        both.textureOnBody = [socks.Sprite, socks.Sprite, socks.Sprite, socks.Sprite];
        scene.Run.Frames(2);
        Assert.False(socks.Enabled);
        // The top did take the sprite, which shows that the new part was applied and the socks
        // were not hidden merely because nothing happened.
        Assert.Same(socks.Sprite, top.Sprite);
    }

    /// <summary>Texels of a cut, in any row, that are not solid although solid cloth lies on both sides of them.</summary>
    static int ClearTexelsInsideRows(Texture2D cut)
    {
        int clear = 0;
        for (int y = 0; y < cut.Height; y++)
        {
            // With alphas 0, 255, 0, 128, 255, 0 the solid ends are 1 and 4, so texels 2 and 3
            // count. A row with no solid texel leaves both at -1 and adds nothing.
            int first = -1, last = -1;
            for (int x = 0; x < cut.Width; x++)
                if (cut.GetPixel(x, y).A == 255) { if (first < 0) first = x; last = x; }
            for (int x = first + 1; x < last; x++)
                if (cut.GetPixel(x, y).A < 255) clear++;
        }
        return clear;
    }

    /// <summary>
    /// Folded up, a garment's layers cover its neckline and the gaps between its straps or legs, so nothing behind
    /// its folded look shows through it; laid flat it keeps them.
    /// </summary>
    [Fact]
    public void Every_garment_folds_into_a_look_that_nothing_behind_shows_through()
    {
        using var scene = new IroningPlayer();
        var garments = Array.ConvertAll(GarmentCuts.All, cut => EngineObject.Instantiate(Resources.Load<GameObject>(GarmentTemplates.NameOf(cut))!));
        scene.Run.Frames(2);
        int flatGaps = 0;
        foreach (var garment in garments)
        {
            var root = garment.GetComponent<DressMover>()!.ironningItemRoot!.Transform;
            // Inactive pieces are included, since fold parts need not be showing on a garment that
            // has not been ironed.
            var folded = root.FindDeep("Finished")!.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            Assert.NotEmpty(folded);
            foreach (var look in folded)
                foreach (var side in look.SharedMaterials)
                    Assert.Equal(0, ClearTexelsInsideRows(side!.GetTexture(ClotheTextureChanger.ShapeTexture)!));
            flatGaps += ClearTexelsInsideRows(root.FindDeep("Cloth Mesh")!.GetComponent<MeshRenderer>()!.SharedMaterials[0]!.GetTexture(ClotheTextureChanger.ShapeTexture)!);
        }
        // Guards the zero counts above: the same counter does find gaps in the flat cloth, so it
        // is able to report them.
        Assert.True(flatGaps > 0, "laid flat, the garments keep their necklines");
    }
}
