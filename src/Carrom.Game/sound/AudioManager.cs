using Carrom.Platform.Audio;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Sound;

/// <summary>
/// The sound service: interface and board one-shots by key, the aim dial's click, and the music. It
/// honours the stored effects and music switches, and applies the stored effect and music volumes.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    static readonly Dictionary<UI_EFFECTS, string> UiClips = new()
    {
        [UI_EFFECTS.GameStart] = "sfx_GameLaunch", [UI_EFFECTS.ButtonClick] = "sfx_buttonClick",
        [UI_EFFECTS.PopupShow] = "sfx_popupShow", [UI_EFFECTS.PopupHide] = "sfx_popupHide",
        [UI_EFFECTS.LevelClick] = "sfx_levelClick", [UI_EFFECTS.CheerFoul] = "sfx_cheerFoul",
        [UI_EFFECTS.CheerHappyWord] = "sfx_cheerHappyWord", [UI_EFFECTS.CheerClaps] = "sfx_cheerClaps",
        [UI_EFFECTS.GameStar1] = "sfx_g_star1", [UI_EFFECTS.GameStar2] = "sfx_g_star2", [UI_EFFECTS.GameStar3] = "sfx_g_star3",
        [UI_EFFECTS.GOStar1] = "sfx_go_star1", [UI_EFFECTS.GOStar2] = "sfx_go_star2", [UI_EFFECTS.GOStar3] = "sfx_go_star3",
        [UI_EFFECTS.TurnChange] = "sfx_TurnChange", [UI_EFFECTS.TutorialTask1] = "sfx_TutorialTask1",
        [UI_EFFECTS.TutorialTask2] = "sfx_TutorialTask2", [UI_EFFECTS.PowerAimEqipped] = "sfx_PowerAimEquipped",
        [UI_EFFECTS.GameWon] = "sfx_GameWon", [UI_EFFECTS.GameLost] = "sfx_GameLost",
        [UI_EFFECTS.ItemEquipped] = "sfx_ItemEquipped", [UI_EFFECTS.ItemAcquired] = "sfx_ItemAcquired",
        [UI_EFFECTS.ItemError] = "sfx_ItemError", [UI_EFFECTS.ProfileSwipe] = "sfx_ProfileSwipe",
        [UI_EFFECTS.CoinsEarned] = "sfx_CoinsEarned", [UI_EFFECTS.GemsEarned] = "sfx_GemsEarned",
        [UI_EFFECTS.LuckyCombo] = "sfx_LuckyCombo", [UI_EFFECTS.AllClearCombo] = "sfx_AllClearCombo",
        [UI_EFFECTS.DoubleShow] = "sfx_DoubleShow", [UI_EFFECTS.BallRacked] = "sfx_ballsRacked",
        [UI_EFFECTS.Whoosh] = "sfx_Whoosh", [UI_EFFECTS.MatchingStart] = "sfx_matchingStart",
        [UI_EFFECTS.OpponentFound] = "sfx_opponentFound", [UI_EFFECTS.CoinsCollected] = "sfx_coinsCollected",
        [UI_EFFECTS.SpinTick] = "sfx_spinTick",
    };

    static readonly Dictionary<GO_EFFECTS, string> BoardClips = new()
    {
        [GO_EFFECTS.StrikerHit] = "sfx_strikerPuckHit", [GO_EFFECTS.PuckHit] = "sfx_puckHit",
        [GO_EFFECTS.PocketIn] = "sfx_pocketIn", [GO_EFFECTS.BoundaryHit] = "sfx_boundaryHit",
        [GO_EFFECTS.ObstableHit] = "sfx_obstacleHit", [GO_EFFECTS.StrikerShot] = "sfx_strikershot",
        [GO_EFFECTS.ErrorPot] = "sfx_errorPot",
    };

    protected override bool Persistent => true;

    public AudioSource uiAudioSource = null!, goAudioSource = null!, aimWheelSource = null!, bgMusicSource = null!;
    public AudioClip bgm_Music = null!;
    public IReadOnlyList<AudioClip> musicTracks = [];
    public IReadOnlyList<AudioClip> sfx_cheerComboList = [], sfx_CameraClickList = [], sfx_PocketOutList = [],
        sfx_puck_hits_edge_List = [], sfx_puck_hits_puck_List = [], sfx_puck_hits_striker_List = [], sfx_striker_shoot_List = [];

    readonly Dictionary<UI_EFFECTS, AudioClip> uiClips = new();
    readonly Dictionary<GO_EFFECTS, AudioClip> boardClips = new();

    protected override void OnAwake()
    {
        var mixer = SoundSystem.Mixer;
        uiAudioSource = mixer.CreateSource();
        goAudioSource = mixer.CreateSource();
        aimWheelSource = mixer.CreateSource();
        bgMusicSource = mixer.CreateSource();

        var bank = SoundSystem.Bank;
        foreach (var (key, clip) in UiClips) uiClips[key] = bank.Clip(clip);
        foreach (var (key, clip) in BoardClips) boardClips[key] = bank.Clip(clip);
        aimWheelSource.Clip = bank.Clip("sfx_aimWheelClick");
        musicTracks = bank.MusicTracks;
        bgm_Music = musicTracks[0];
        sfx_cheerComboList = bank.List("sfx_cheerComboList");
        sfx_CameraClickList = bank.List("sfx_CameraClickList");
        sfx_PocketOutList = bank.List("sfx_PocketOutList");
        sfx_puck_hits_edge_List = bank.List("sfx_puck_hits_edge_List");
        sfx_puck_hits_puck_List = bank.List("sfx_puck_hits_puck_List");
        sfx_puck_hits_striker_List = bank.List("sfx_puck_hits_striker_List");
        sfx_striker_shoot_List = bank.List("sfx_striker_shoot_List");
        SetEffectVolume();
        SetBgmVolume();
    }

    public AudioClip Clip(string name) => SoundSystem.Bank.Clip(name);

    public void PlayUISound(AudioClip clip, float volume)
    {
        if (!SoundSettings.SFXOff) uiAudioSource.PlayOneShot(clip, volume);
    }

    public void PlayGOSound(AudioClip clip, float volume)
    {
        if (!SoundSettings.SFXOff) goAudioSource.PlayOneShot(clip, volume);
    }

    public void PlayEffect(UI_EFFECTS key, float volume)
    {
        if (uiClips.TryGetValue(key, out var clip)) PlayUISound(clip, volume);
    }

    public void PlayGoEffect(GO_EFFECTS key, float volume)
    {
        if (key == GO_EFFECTS.PocketOut) Play_PocketOut();
        else if (boardClips.TryGetValue(key, out var clip)) PlayGOSound(clip, volume);
    }

    public void PlayEffectCombo(int comboIndex)
    {
        if (comboIndex >= sfx_cheerComboList.Count) comboIndex = Rng.Range(0, sfx_cheerComboList.Count - 1);
        PlayUISound(sfx_cheerComboList[comboIndex], 1f);
    }

    public void PlayCameraClicks() => PlayUISound(AnyButLast(sfx_CameraClickList), 1f);

    public void Play_PocketOut() => PlayGOSound(AnyButLast(sfx_PocketOutList), 1f);

    public void Play_strikerShoot(float volumn) => PlayUISound(AnyButLast(sfx_striker_shoot_List), volumn);

    public void Play_puckHitsEdge(int puckIndex, float volumn) => PlayHit(sfx_puck_hits_edge_List, puckIndex, volumn);
    public void Play_puckHitsPuck(int puckIndex, float volumn) => PlayHit(sfx_puck_hits_puck_List, puckIndex, volumn);
    public void Play_puckHitsStriker(int puckIndex, float volumn) => PlayHit(sfx_puck_hits_striker_List, puckIndex, volumn);

    /// <summary>Each puck has its own hit voice; indices past the list wrap once.</summary>
    void PlayHit(IReadOnlyList<AudioClip> list, int puckIndex, float volume)
    {
        var index = puckIndex > list.Count ? puckIndex - list.Count : puckIndex;
        if (index >= 0 && index < list.Count) PlayUISound(list[index], volume);
    }

    /// <summary>The aim dial's click plays even with effects off: it is the feel of the dial.</summary>
    public void Play_WheelAimClick(float volume)
    {
        aimWheelSource.Volume = volume * SoundSettings.VolumeEffect;
        if (!aimWheelSource.IsPlaying) aimWheelSource.Play();
    }

    /// <summary>
    /// Starts the matching loop, or the track the pause popup's chooser names; the music is made in the
    /// background if need be. A different piece already playing gives way.
    /// </summary>
    public void PlayBGM(BGM_KEY key, float volume)
    {
        bgMusicSource.Clip = key == BGM_KEY.MatchingOpponent ? SoundSystem.Bank.MatchingTrack : ChosenTrack;
        bgMusicSource.Loop = true;
        if (!SoundSettings.BGMoff && !bgMusicSource.IsPlaying) bgMusicSource.Play();
    }

    /// <summary>After the chooser moves: the music that plays goes over to the newly chosen track.</summary>
    public void ChangeBGM()
    {
        if (bgMusicSource.IsPlaying) PlayBGM(BGM_KEY.BgMusic, 0.2f);
    }

    // The chooser counts past the tracks there are, so its numbers take the tracks in turn: odd ones the first.
    AudioClip ChosenTrack => musicTracks[(SoundSettings.BgmCount % musicTracks.Count + musicTracks.Count) % musicTracks.Count];

    public void StopBGM(BGM_KEY key)
    {
        var matching = bgMusicSource.Clip == SoundSystem.Bank.MatchingTrack;
        if (matching == (key == BGM_KEY.MatchingOpponent) && bgMusicSource.IsPlaying) bgMusicSource.Stop();
    }

    /// <summary>Applies the stored music volume to the music player.</summary>
    public void SetBgmVolume() => bgMusicSource.Volume = SoundSettings.VolumeMusic;

    /// <summary>Applies the stored effects volume to the interface and board players.</summary>
    public void SetEffectVolume()
    {
        uiAudioSource.Volume = SoundSettings.VolumeEffect;
        goAudioSource.Volume = SoundSettings.VolumeEffect;
    }

    // The last entry of a list of two or more is never drawn, as the game has always done.
    static AudioClip AnyButLast(IReadOnlyList<AudioClip> list) => list[Rng.Range(0, list.Count - 1)];
}
