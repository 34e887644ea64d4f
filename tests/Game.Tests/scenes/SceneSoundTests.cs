/*
 * Plays the care scenes to their end with scripted fingers and compares what was heard with a
 * table of expected clips. The table's scene names drive the theory: each is paired with the four
 * characters, turned into a scene player, and that player's type picks the script to perform. A
 * sound ear is attached once the scene is up and collects the clips that start, so the checks on
 * lines, loops and missed moments run after the playing is over. The trip home comes last because
 * it leaves the scene. Two further theories cover a washing step left halfway and the voice banks.
 */
using System.Text.Json;
using Sudsy.Content;
using Sudsy.Game.Tests.Kit;
using Sudsy.Game.Tests.Scenes.Bath;
using Sudsy.Game.Tests.Scenes.Dressing;
using Sudsy.Game.Tests.Scenes.Ironing;
using Sudsy.Game.Tests.Scenes.Sink;
using Sudsy.Game.Tests.Scenes.Toilet;
using Sudsy.Game.Tests.Scenes.Washing;

namespace Sudsy.Game.Tests.Scenes;

/// <summary>
/// Each care scene played to its end with each character, listening to everything that sounds: every main
/// moment is heard with its clip (the character's lines from its own voice folder), a tool's loop falls
/// silent soon after the tool is let go, only clips made to loop are looped, and back in the menu no loop
/// of the scene sounds on.
/// </summary>
public class SceneSoundTests
{
    /// <summary>A moment of play and the clip heard then; "voice/" keys are completed with the character's folder.</summary>
    public sealed record Moment(string Name, string Key);

    /// <summary>
    /// The keys double as the list of scenes to test, so a new entry also needs an arm in Start,
    /// where an unlisted name falls through to the dressing player, and a case in PlayToTheEnd,
    /// which has no default and would play nothing. A clip is named by its path without extension;
    /// the order within a scene is only for reading, since each moment is looked up separately.
    /// </summary>
    static readonly Dictionary<string, Moment[]> Moments = new()
    {
        ["bath"] =
        [
            new("music", "music/scene_calm_loop"), new("a tool picked up", "kit/pick_up_bloop"), new("a tool put back", "kit/put_down_tap"),
            new("sponge on the feet", "scenes/bath/sponge_scrub_loop"), new("shampoo foam", "kit/bubble_pop"),
            new("shower held", "scenes/bath/shower_loop"), new("tap opened", "scenes/bath/tap_water_loop"),
            new("thanks", "voice/thank_you"), new("end line", "voice/smile"), new("applause", "kit/applause_cheer"),
            new("curtains to play", "scenes/bath/curtain_slide"), new("toy picked up", "scenes/bath/toy_squeak"), new("toy carried in the water", "scenes/bath/toy_swish_loop"),
            new("toy splashes", "scenes/bath/water_splash"), new("bubbles blown", "voice/blow_bubbles"), new("bubble let go", "scenes/bath/bubble_wand_release"),
            new("colour drops", "scenes/bath/water_drop"),
        ],
        ["sink"] =
        [
            new("music", "music/scene_calm_loop"), new("tap opened", "scenes/sink/tap_water_loop"), new("soap on the hands", "scenes/sink/soap_lather_loop"),
            new("soap foam", "kit/bubble_pop"), new("paste on the brush", "scenes/sink/toothpaste_squeeze"), new("tube back at the glass", "scenes/sink/toothbrush_to_glass"),
            new("brushing", "scenes/sink/toothbrush_loop"), new("clean teeth", "scenes/sink/teeth_sparkle"), new("cotton wool on the face", "scenes/sink/cotton_wipe_loop"),
            new("eyes shut at the wool", "voice/blinded_n_mouth_shuted"), new("bin opens", "scenes/sink/bin_open"), new("bin closes", "scenes/sink/bin_close"),
            new("into the bin", "scenes/sink/tissue_into_bin"), new("nails cut", "scenes/sink/scissors_snip"), new("tissue pulled", "scenes/sink/tissue_pull"),
            new("tissue used", "scenes/sink/tissue_crumple"), new("nose blown", "voice/nose_run"), new("combing", "kit/rubbing_scrub_loop"),
            new("thanks", "voice/thank_you"), new("end line", "voice/well_done"), new("applause", "kit/applause_cheer"),
        ],
        ["toilet"] =
        [
            new("music", "music/scene_breeze_loop"), new("tummy growls", "scenes/toilet/stomach_growl"), new("pee", "voice/pee"),
            new("push", "scenes/toilet/stomach_push"), new("poo line", "voice/shitting"), new("plop", "scenes/toilet/poo_plop"),
            new("sheet comes out", "scenes/toilet/paper_roll_spin"), new("sheet torn off", "scenes/toilet/paper_tear"), new("sheet used", "scenes/toilet/paper_crumple"),
            new("sheet falls in", "scenes/toilet/paper_fall_plop"), new("flush", "scenes/toilet/flush"), new("air spray", "scenes/toilet/air_spray_loop"),
            new("sniffing", "voice/smelling"), new("room button", "kit/button_press"), new("curtains", "scenes/toilet/curtain_slide"),
            new("tap opened", "scenes/toilet/tap_water_loop"), new("towel on the hands", "scenes/toilet/towel_rub_loop"), new("applause", "kit/applause_cheer"),
        ],
        ["washing"] =
        [
            new("music", "music/scene_breeze_loop"), new("door opens", "scenes/washing/door_open"), new("door shuts", "scenes/washing/door_close"),
            new("garment off the body", "scenes/washing/clothes_on_body"), new("garment into the drum", "scenes/washing/clothes_into_machine"),
            new("detergent drawer", "scenes/washing/detergent_drawer"), new("powder pours", "scenes/washing/powder_pour_loop"),
            new("water fills", "scenes/washing/water_fill_loop"), new("drum turns", "scenes/washing/wash_drum_loop"), new("spin", "scenes/washing/spin_loop"),
            new("garment into the bin", "scenes/washing/clothes_into_bin"), new("thanks", "voice/thank_you"), new("end line", "voice/well_done"),
            new("applause", "kit/applause_cheer"),
        ],
        ["ironing"] =
        [
            new("music", "music/scene_calm_loop"), new("garment taken", "scenes/ironing/clothes_pick_up"), new("garment on the table", "scenes/ironing/clothes_to_table"),
            new("iron steam", "scenes/ironing/iron_steam_loop"), new("ironed smooth", "kit/sparkle"), new("fold hint pressed", "scenes/ironing/hint_tap"),
            new("garment folded", "scenes/ironing/cloth_flip"), new("drawer opens", "scenes/ironing/drawer_open"), new("drawer closes", "scenes/ironing/drawer_close"),
            new("garment in its drawer", "scenes/ironing/clothes_to_drawer"), new("end line", "voice/well_done"), new("applause", "kit/applause_cheer"),
        ],
        ["dressing"] =
        [
            new("music", "music/scene_breeze_loop"), new("towel on the body", "scenes/dressing/towel_rub_loop"), new("hair dryer", "scenes/dressing/hair_dryer_loop"),
            new("wind in the face", "voice/wind_blow_into_face"), new("wardrobe rolls in", "scenes/dressing/wardrobe_drive_in"), new("dyes appear", "scenes/dressing/dye_appear"),
            new("combing", "scenes/dressing/comb_strokes_loop"), new("perfume", "scenes/dressing/perfume_mist_loop"), new("wardrobe opens", "scenes/dressing/wardrobe_open"),
            new("garment taken and put on", "scenes/dressing/clothes_rustle"), new("zip", "scenes/dressing/zip"), new("velcro", "scenes/dressing/velcro"),
            new("end line", "voice/well_done"), new("applause", "kit/applause_cheer"),
        ],
    };

    public static TheoryData<string, int> Cases()
    {
        // Six scenes with four characters each give 24 cases. Characters count from 1, as
        // NextLevelName.character does, so later lookups in CharacterKind.All subtract one.
        var cases = new TheoryData<string, int>();
        foreach (var scene in Moments.Keys)
            for (int character = 1; character <= 4; character++) cases.Add(scene, character);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_main_moment_is_heard_and_no_loop_outlives_its_tool_or_the_scene(string scene, int character)
    {
        using var player = Start(scene, character);
        // AudioPlayer.instance is read after the player has been constructed, because that
        // constructor starts the scene and runs its first two frames.
        var ear = SoundEar.On(AudioPlayer.instance!);
        PlayToTheEnd(player);
        // Some sounds come after the last action: the end waits for its delay after the finger
        // lifts, and only then come the end line and the applause. Checking at once would report
        // them as missed.
        player.Seconds(5f);

        var voice = $"voice/{CharacterKind.All[character - 1].Art}/";
        // Cutting six characters removes "voice/", so "voice/smile" is sought as "voice/", the
        // character's Art, then "/smile"; other keys are sought as written. The query is lazy and
        // runs again for the message, which gives the same answer because nothing plays in
        // between.
        var missed = Moments[scene].Where(m => !ear.Heard(m.Key.StartsWith("voice/") ? voice + m.Key[6..] : m.Key)).Select(m => $"{m.Name} ({m.Key})");
        Assert.True(!missed.Any(), $"not heard: {string.Join(", ", missed)}; heard: {string.Join(" ", ear.Started.Distinct())}");
        // This covers voice lines outside the table too: a single line from another character's
        // folder fails the case even when every expected moment was heard.
        Assert.All(ear.Started.Where(k => k.StartsWith("voice/")), k => Assert.StartsWith(voice, k));
        // What remains after taking the manifest's loops away is a clip that was looped without
        // being made for it, and its key appears in the failure.
        Assert.Empty(ear.Looped.Except(LoopClips.Value));
        Assert.Empty(ear.Stuttered);

        ExpectNoLoopOnTheWayHome(player, ear);
    }

    /// <summary>A child may leave while the machine runs a step by itself: its loop ends with the tap on the exit and does not come back.</summary>
    [Theory]
    [InlineData("Water Button")]
    [InlineData("Wash Button")]
    [InlineData("Dry Button")]
    public void The_washing_machine_left_in_the_middle_of_a_step_is_not_heard_on_the_way_home(string step)
    {
        using var wash = new WashingPlayer(1);
        var ear = SoundEar.On(AudioPlayer.instance!);
        wash.UndressIntoMachine();
        wash.PourDetergent();
        var states = WashingPlayer.States;
        // Each step is paired with the state that tells it has finished. For "Wash Button" the
        // water step is tapped and waited out, then the wash is tapped and left running, and the
        // drying is never reached.
        foreach (var (button, done) in new (string, Func<bool>)[] { ("Water Button", () => states.mashineFullOfWater), ("Wash Button", () => states.mashineWashed), ("Dry Button", () => states.mashineDried) })
        {
            wash.Tap(button);
            // The break sits between the tap and the wait, so the chosen step has been started but
            // not finished when the loop ends.
            if (button == step) break;
            Assert.True(wash.Run.Until(done, 20f), $"{button} did its step");
        }
        wash.Seconds(1f);
        // Without this check the test could pass with no loop running at all, and then the way
        // home would have nothing to silence.
        Assert.True(AudioPlayer.instance!.sfxLoopingPlayer.IsPlaying, "the step's loop runs");
        ExpectNoLoopOnTheWayHome(wash, ear);
    }

    /// <summary>A tap on the exit leads home; from then on no loop but the music sounds or starts.</summary>
    static void ExpectNoLoopOnTheWayHome(ScenePlayer player, SoundEar ear)
    {
        // Taken before the tap on the exit, so that skipping this many entries leaves just the
        // clips started from the tap onwards.
        int beforeHome = ear.Started.Count;
        SceneEnd.ExpectHomeOnTap(player);
        player.Seconds(1f);
        // Two checks are needed: this one finds a loop that carried on into the menu and is still
        // sounding, the next one finds a loop that started after the tap even if it has already
        // stopped again.
        Assert.DoesNotContain(SoundEar.LoopsSounding(), loop => !loop.StartsWith("music/"));
        Assert.DoesNotContain(ear.Started.Skip(beforeHome), key => LoopClips.Value.Contains(key) && !key.StartsWith("music/"));
    }

    /// <summary>Every voice bank an emotion plays holds lines for every character, each from its own folder; the dog pants and the cat miaows only as themselves.</summary>
    [Theory]
    [MemberData(nameof(ScenePlayer.EveryCharacter), MemberType = typeof(ScenePlayer))]
    public void Each_character_has_its_own_line_in_every_voice_bank(int character)
    {
        var kind = CharacterKind.All[character - 1];
        using var stage = new KitStage();
        var bank = new GameObject("Voices").AddComponent<CharacterSounds>();
        CharacterVoices.Fill(bank, kind);
        // Reflection picks up every public AudioClip array, so a voice bank added to
        // CharacterSounds is tested without a change here, and must be filled for all four
        // characters unless it gets its own arm in the switch below.
        foreach (var field in typeof(CharacterSounds).GetFields().Where(f => f.FieldType == typeof(AudioClip[])))
        {
            var lines = (AudioClip[])field.GetValue(bank)!;
            bool own = field.Name switch { "dogTongue" => kind == CharacterKind.Dog, "miau" => kind == CharacterKind.Cat, _ => true };
            // The comparison with zero binds first, so this demands lines where the bank belongs
            // to the character and none where it does not: "miau" must be filled for the cat and
            // empty for the other three.
            Assert.True(own == lines.Length > 0, $"{kind.Art} has {lines.Length} {field.Name} lines");
            Assert.All(lines, line => Assert.StartsWith($"voice/{kind.Art}/", SoundEar.KeyOf(line)));
        }
    }

    /// <summary>
    /// The default arm serves "dressing", but also any name not listed above it, so a misspelt
    /// scene would start the dressing room instead of failing here.
    /// </summary>
    static ScenePlayer Start(string scene, int character) => scene switch
    {
        "bath" => new BathPlayer(character),
        "sink" => new SinkPlayer(character),
        "toilet" => new ToiletPlayer(character),
        "washing" => new WashingPlayer(character),
        "ironing" => new IroningPlayer(character),
        _ => new DressPlayer(character),
    };

    /// <summary>The scene's play-through, with a check after each tool is let go that its loop has stopped.</summary>
    static void PlayToTheEnd(ScenePlayer player)
    {
        // Each case follows the order in which the scene can be finished. LetGo is used where the
        // finger must still be lifted here, Quiet where only the silence is to be checked.
        switch (player)
        {
            case BathPlayer bath:
                bath.WashFeet();
                LetGo(bath);
                bath.Shampoo();
                LetGo(bath);
                bath.Shower();
                LetGo(bath);
                // The bath's end must have arrived before the play in the water begins, so a wash
                // that left a goal open stops here and not later as a list of missing sounds.
                Assert.True(bath.Run.Until(() => ExitButton.instance!.readyForExit, 4f));
                PlayInTheWater(bath);
                break;
            case SinkPlayer sink:
                sink.PressTap();
                sink.SoapHands();
                LetGo(sink);
                sink.RinseHands();
                sink.PutPasteOnBrush();
                sink.ScrubTeeth(() => SinkPlayer.States.washedTeeths);
                LetGo(sink);
                sink.WipeFace();
                // Both states are awaited, the clean face and the wool being gone, before the
                // finger turns to the nails.
                Assert.True(sink.Run.Until(() => SinkPlayer.States.washedFace && SinkPlayer.States.noWool, 2f));
                sink.CutNails();
                LetGo(sink);
                sink.WipeNose();
                sink.WipeNose();
                Assert.True(sink.Run.Until(() => SinkPlayer.States.noTissue, 2f));
                sink.CombHair();
                LetGo(sink);
                break;
            case ToiletPlayer toilet:
                toilet.EmptyStomach();
                for (int i = 0; i < 3; i++) toilet.WipeAndFlushSheet();
                Assert.True(toilet.Run.Until(() => ToiletPlayer.Progress.paper, 5f));
                toilet.PullRope();
                toilet.Spray(2.7f);
                Quiet(toilet);
                toilet.GoTo("Sink Button", toToilet: false);
                toilet.SoapHands();
                Quiet(toilet);
                toilet.Rinse();
                toilet.DryHands();
                LetGo(toilet);
                // The tap is opened again as the very last act, so the way home starts with
                // running water and the later loop check has something to catch.
                toilet.Tap("Tap");
                Assert.True(ScenePlayer.Named<ToiletSinkTap>("Tap").opened, "the water runs as the child heads home");
                break;
            case WashingPlayer wash:
                wash.UndressIntoMachine();
                wash.PourDetergent();
                Quiet(wash);
                wash.RunMachine();
                wash.Run.Frame();
                wash.CleanLaundryIntoBin();
                wash.PutRobeOn();
                Assert.True(wash.Run.Until(() => WashingPlayer.States.childInChalat, 2f));
                break;
            case IroningPlayer ironing:
                // One garment is played per round, and the silence check after each names the
                // round's own loop before the next can start another.
                for (int i = 0; i < 5; i++)
                {
                    ironing.PlayOne();
                    Quiet(ironing);
                }
                break;
            case DressPlayer room:
                room.DryEverything();
                LetGo(room);
                room.CombTidy();
                LetGo(room);
                room.SprayPerfume();
                LetGo(room);
                room.OpenWardrobe();
                foreach (var garment in new[] { "tshirt_coral", "shorts_sky", "socks_coral" }) room.Dress(garment);
                break;
        }
    }

    /// <summary>After the wash: the curtains to play, the tap left running, a toy carried and dropped in, bubbles blown and the water coloured.</summary>
    static void PlayInTheWater(BathPlayer bath)
    {
        bath.SwitchMode();
        bath.TapTheTap();
        var water = BathLayout.WaterLineY;
        // Single throws unless exactly one toy is marked new, so the script cannot pick up an
        // arbitrary one.
        var toy = ToyFollow.instance!.toys.Select(t => t.GetComponent<Toy>()!).Single(t => t.newToy);
        bath.Press(toy.Transform.Position);
        bath.Run.Seconds(0.2f);
        // The path starts from the toy's position read again after the press, then takes eight
        // frames to each point three units above the water line, where it is held before being
        // dropped.
        bath.DragAlong(8, toy.Transform.Position, new Vector3(-1f, water + 3f, 0f), new Vector3(1f, water + 3f, 0f));
        bath.Hold(0.5f);
        bath.Lift();
        bath.Seconds(1f);

        var wand = ScenePlayer.Named<BubbleCreator>("Bubble Wand");
        bath.PickUp("Bubble Wand");
        var ring = wand.entryObj!.Transform.Position - wand.Transform.Position;
        // Works out where the finger must go for the ring to meet the blowing place, with the wand
        // riding yOffset above the finger. With a ring offset of (1, 2), a yOffset of 1 and a
        // blowing place at (0, 5), the finger goes to (-1, 2), since -1 + 1 = 0 and 2 + 1 + 2 = 5.
        var mouth = wand.blowPlaceObj!.Transform.Position - ring - new Vector3(0f, wand.yOffset, 0f);
        // The same point is sent for 30 frames, half a second at 60 a second, so the wand has time
        // to catch up with the finger.
        for (int i = 0; i < 30; i++) bath.MoveTo(mouth);
        // Waiting a fifth longer than maxCreateTime outlasts the longest creation time; a value of
        // 2 gives 2.4 seconds.
        bath.Seconds(wand.maxCreateTime * 1.2f);
        LetGo(bath);

        bath.PickUp("Foam Bottle 1");
        bath.DragAlong(10, ScenePlayer.Find("Foam Bottle 1").Transform.Position, new Vector3(-3f, water + 2.4f, 0f));
        bath.Hold(2f);
        LetGo(bath);
    }

    static void LetGo(ScenePlayer player)
    {
        // The lift must come first, as Quiet only lets time pass and would otherwise listen to a
        // tool still in the hand.
        player.Lift();
        Quiet(player);
    }

    /// <summary>A tool's loop ends within a moment of its release: no looping clip on the first loop or effects channel.</summary>
    static void Quiet(ScenePlayer player)
    {
        // This is scene time and moves the play on by 1.2 seconds at each call, which a script
        // with timed steps has to allow for.
        player.Seconds(1.2f);
        var audio = AudioPlayer.instance!;
        // A channel fails only when it is both playing and set to loop, so a one-shot still
        // ringing out is accepted, as is a stopped channel whose loop setting was left on.
        foreach (var channel in new[] { audio.sfxLoopingPlayer, audio.sfxPlayer })
            Assert.False(channel.IsPlaying && channel.Loop, $"{channel.Clip} still loops on {channel.GameObject.Name} after the tool was let go");
    }

    /// <summary>The clips the sound tools made to loop, from their manifest.</summary>
    static readonly Lazy<HashSet<string>> LoopClips = new(() =>
    {
        // The manifest is looked up beside the asset root, in the tools folder of its parent. It
        // is read on first use and the set is then shared by the cases.
        var manifest = Path.Combine(AssetPaths.Root, "..", "tools", "audio", "manifest.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(manifest));
        // The last four characters are cut without looking at them, turning
        // "kit/rubbing_scrub_loop.ogg" into "kit/rubbing_scrub_loop", the form the ear reports.
        // The set must be built before returning, because the document is disposed on the way out
        // and a lazy query would then read from it too late.
        return doc.RootElement.EnumerateArray().Where(e => e.GetProperty("loop").GetBoolean())
            .Select(e => e.GetProperty("path").GetString()![..^".ogg".Length]).ToHashSet();
    });
}
