using Carrom.Platform.Audio;

namespace Carrom.Game.Sound.Synthesis;

/// <summary>Writes the bank to a folder as WAV files, one per clip, so a person can listen to it.</summary>
public static class SoundBankExport
{
    /// <returns>The files written.</returns>
    public static IReadOnlyList<string> WriteWavFiles(SoundBank bank, string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var clip in bank.AllClips)
        {
            string path = Path.Combine(folder, FileName(clip.Name));
            using (var file = File.Create(path)) WavWriter.Write(clip, file);
            written.Add(path);
        }
        return written;
    }

    // "sfx_PocketOutList[2]" becomes "sfx_PocketOutList_2.wav".
    static string FileName(string clipName) => clipName.Replace('[', '_').Replace("]", "") + ".wav";
}
