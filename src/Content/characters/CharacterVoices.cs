/*
 * Finds a character's voice lines by probing numbered files on disk and stores them in the bank's
 * fields as arrays of clips with matching arrays of delays. Fill names the file prefix for each
 * field, and Lines does the search and loading. Every prefix is tried for every kind, so a bank
 * without recordings for that character ends up with empty arrays.
 */
namespace Sudsy.Content;

/// <summary>
/// Fills a character's voice bank from <c>assets/audio/voice/&lt;character&gt;/&lt;bank&gt;_NN.ogg</c>, in
/// number order; each line gets a short delay so the voice starts as the mouth opens.
/// </summary>
public static class CharacterVoices
{
    const float LineDelay = 0.05f;

    public static void Fill(CharacterSounds bank, CharacterKind kind)
    {
        (bank.idle02, bank.idle2Delay) = Lines(kind, "idle02");
        (bank.smile, bank.smileDelay) = Lines(kind, "smile");
        (bank.thankYou, bank.thankYouDelay) = Lines(kind, "thank_you");
        (bank.laugh, bank.laughDelay) = Lines(kind, "laugh");
        (bank.amazed, bank.amazedDelay) = Lines(kind, "amazed");
        (bank.amazed2, bank.amazed2Delay) = Lines(kind, "amazed2");
        (bank.angry, bank.angryDelay) = Lines(kind, "angry");
        (bank.shaking, bank.shakeDelay) = Lines(kind, "shaking");
        (bank.windBlowIntoFace, bank.windDelay) = Lines(kind, "wind_blow_into_face");
        (bank.blowBubbles, bank.blowDelay) = Lines(kind, "blow_bubbles");
        (bank.teethBrushing, bank.teethDelay) = Lines(kind, "teeth_brushing");
        (bank.blindedNMouthShuted, bank.blindedDelay) = Lines(kind, "blinded_n_mouth_shuted");
        (bank.blindedNMouthShutedStrong, bank.blindedStrongDelay) = Lines(kind, "blinded_n_mouth_shuted_strong");
        (bank.smelling, bank.smellDelay) = Lines(kind, "smelling");
        (bank.shitting, bank.shitDelay) = Lines(kind, "shitting");
        (bank.pee, bank.peeDelay) = Lines(kind, "pee");
        (bank.dogTongue, bank.dogTongueDelay) = Lines(kind, "dog_tongue");
        (bank.miau, bank.miauDelay) = Lines(kind, "miau");
        // These three banks take the clips alone; the delays built with them are dropped.
        bank.noseRun = Lines(kind, "nose_run").clips;
        bank.choosingDress = Lines(kind, "choosing_dress").clips;
        bank.wellDone = Lines(kind, "well_done").clips;
    }

    static (AudioClip[] clips, float[] delays) Lines(CharacterKind kind, string bank)
    {
        var clips = new List<AudioClip>();
        // Counting starts at 1 and ends at the first missing number: with files 01, 02 and 04,
        // only the first two are reached.
        for (int n = 1; ; n++)
        {
            var path = $"voice/{kind.Art}/{bank}_{n:00}";
            if (!File.Exists(Path.Combine(AssetPaths.Audio, path + ".ogg"))) break;
            // A file that exists but yields no clip is passed over and the count goes on, so one
            // bad file does not hide the later ones.
            if (AudioClips.Load(path) is { } clip) clips.Add(clip);
        }
        // Sized from the clips that loaded, not from the files found, so both arrays keep the same
        // length and order.
        var delays = new float[clips.Count];
        Array.Fill(delays, LineDelay);
        return ([.. clips], delays);
    }
}
