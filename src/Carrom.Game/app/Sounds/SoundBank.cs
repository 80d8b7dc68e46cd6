using System.Collections.Concurrent;
using Carrom.Platform.Audio;

namespace Carrom.Game.App.Sounds;

/// <summary>
/// Every clip of the game, synthesised at start-up (in parallel; nothing is cached on disk). Single
/// clips are looked up by their field name ("sfx_buttonClick"), clip lists by theirs
/// ("sfx_PocketOutList"). A name that is not in the bank is a content error and throws.
/// </summary>
public sealed class SoundBank
{
    readonly IReadOnlyDictionary<string, AudioClip> clips;
    readonly IReadOnlyDictionary<string, IReadOnlyList<AudioClip>> lists;

    SoundBank(IReadOnlyDictionary<string, AudioClip> clips, IReadOnlyDictionary<string, IReadOnlyList<AudioClip>> lists)
    {
        this.clips = clips;
        this.lists = lists;
        MusicTracks = MusicScore.Tracks.Select(score => clips[score.Name]).ToArray();
    }

    /// <summary>The background tracks, the default one (<c>bgm_Music</c>) first.</summary>
    public IReadOnlyList<AudioClip> MusicTracks { get; }

    /// <summary>Every single clip and every clip of every list.</summary>
    public IEnumerable<AudioClip> AllClips => clips.Values.Concat(lists.Values.SelectMany(list => list));

    public IEnumerable<string> ClipNames => clips.Keys;

    public IEnumerable<string> ListNames => lists.Keys;

    public static SoundBank Synthesise()
    {
        var recipes = BoardSounds.Recipes().Concat(InterfaceSounds.Recipes()).Concat(MusicScore.Tracks.Select(MusicComposer.Recipe)).ToArray();
        var jobs = recipes.SelectMany(recipe => Enumerable.Range(0, Math.Max(1, recipe.Variations)).Select(variation => (recipe, variation))).ToArray();
        var made = new ConcurrentDictionary<(string, int), AudioClip>();
        // Longest first, so the music tracks do not end up starting last.
        Parallel.ForEach(jobs.OrderByDescending(job => job.recipe.Seconds), job => made[(job.recipe.Name, job.variation)] = Render(job.recipe, job.variation));
        var clips = recipes.Where(r => !r.IsList).ToDictionary(r => r.Name, r => made[(r.Name, 0)]);
        var lists = recipes.Where(r => r.IsList).ToDictionary(r => r.Name,
            r => (IReadOnlyList<AudioClip>)Enumerable.Range(0, r.Variations).Select(v => made[(r.Name, v)]).ToArray());
        return new SoundBank(clips, lists);
    }

    public AudioClip Clip(string name) =>
        clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"The sound bank has no clip '{name}'.");

    public IReadOnlyList<AudioClip> List(string name) =>
        lists.TryGetValue(name, out var list) ? list : throw new KeyNotFoundException($"The sound bank has no clip list '{name}'.");

    static AudioClip Render(SoundRecipe recipe, int variation)
    {
        var tape = new Tape(recipe.Seconds, recipe.Loops);
        recipe.Draw(tape, variation);
        string name = recipe.IsList ? $"{recipe.Name}[{variation}]" : recipe.Name;
        return tape.Finish(name, recipe.Peak);
    }
}
