using Carrom.Platform.Audio;

namespace Carrom.Game.Sound.Synthesis;

/// <summary>
/// Every clip of the game, by name. Naming them costs nothing: each clip is synthesised the first
/// time it is played, or earlier by <see cref="MakeAllInBackground"/>, which makes the effects first
/// and the music last on one worker thread. Single clips are looked up by their field name
/// ("sfx_buttonClick"), clip lists by theirs ("sfx_PocketOutList"). A name that is not in the bank
/// is a content error and throws.
/// </summary>
public sealed class SoundBank
{
    const double TailRoomSeconds = 0.4;

    readonly Dictionary<string, AudioClip> clips = new();
    readonly Dictionary<string, IReadOnlyList<AudioClip>> lists = new();
    readonly List<AudioClip> effects = new();

    public SoundBank()
    {
        foreach (var recipe in BoardSounds.Recipes().Concat(InterfaceSounds.Recipes()))
        {
            if (recipe.IsList) lists[recipe.Name] = Enumerable.Range(0, recipe.Variations).Select(v => Named(recipe, v)).ToArray();
            else clips[recipe.Name] = Named(recipe, 0);
        }
        effects.AddRange(AllClips);
        MusicTracks = MusicScore.Tracks.Select(score => clips[score.Name] = Named(MusicComposer.Recipe(score), 0)).ToArray();
        MatchingTrack = Named(MusicComposer.Recipe(MusicScore.Matching), 0);
    }

    /// <summary>The background tracks, the default one (<c>bgm_Music</c>) first.</summary>
    public IReadOnlyList<AudioClip> MusicTracks { get; }

    /// <summary>The loop under the matching screen's search; not one of the tracks the music chooser offers.</summary>
    public AudioClip MatchingTrack { get; }

    /// <summary>Every single clip and every clip of every list.</summary>
    public IEnumerable<AudioClip> AllClips => clips.Values.Concat(lists.Values.SelectMany(list => list));

    public IEnumerable<string> ClipNames => clips.Keys;

    public IEnumerable<string> ListNames => lists.Keys;

    /// <summary>Samples held by the clips made so far.</summary>
    public long MadeBytes => AllClips.Where(clip => clip.IsReady).Sum(clip => (long)clip.Length * sizeof(short));

    /// <summary>Makes every clip not yet made on one worker thread: the effects, then the music.</summary>
    public Task MakeAllInBackground() => Task.Run(() =>
    {
        foreach (var clip in effects.Concat(MusicTracks).Append(MatchingTrack)) clip.Make();
    });

    public AudioClip Clip(string name) =>
        clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"The sound bank has no clip '{name}'.");

    public IReadOnlyList<AudioClip> List(string name) =>
        lists.TryGetValue(name, out var list) ? list : throw new KeyNotFoundException($"The sound bank has no clip list '{name}'.");

    static AudioClip Named(SoundRecipe recipe, int variation) =>
        new(recipe.IsList ? $"{recipe.Name}[{variation}]" : recipe.Name, () => Render(recipe, variation));

    static ReadOnlyMemory<float> Render(SoundRecipe recipe, int variation)
    {
        // A one-shot gets room to ring out; the tape trims what it does not need.
        var tape = new Tape(recipe.Loops ? recipe.Seconds : recipe.Seconds + TailRoomSeconds, recipe.Loops);
        recipe.Draw(tape, variation);
        return tape.Finish(recipe.Peak, SoundFamily.DecibelsOf(recipe.Name));
    }
}
