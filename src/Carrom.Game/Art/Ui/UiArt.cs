/*
 * Ties sprite names to the code that draws them. The fields and the small factory methods only
 * build Sprite values from names, while Register pairs those names with drawers and passes them
 * through Add to ArtRegistry. A new fixed sprite therefore needs both a field and a line in
 * Register.
 */
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Art.Ui;

/// <summary>The interface's named sprites, registered once at start-up so any image can show them by name.</summary>
public static class UiArt
{
    public static readonly Sprite Coin = new("icon_coin"), Gem = new("icon_gem"), Star = new("icon_star"),
        Crown = new("icon_crown"), Aim = new("icon_aim"), Heart = new("icon_heart"), Lock = new("icon_lock"), Chest = new("icon_chest"),
        Gear = new("icon_gear"), SoundOn = new("icon_sound_on"), SoundOff = new("icon_sound_off"),
        MusicOn = new("icon_music_on"), MusicOff = new("icon_music_off"), Vibration = new("icon_vibration"),
        Close = new("icon_close"), Back = new("icon_back"), Home = new("icon_home"), Pause = new("icon_pause"),
        Play = new("icon_play"), Replay = new("icon_replay"), Info = new("icon_info"), Menu = new("icon_menu"), GameLogo = new("logo"),
        Card = new("panel_card"), Well = new("panel_well"), ButtonFace = new("panel_button"),
        RoundButton = new("panel_round_button"), Pill = new("panel_pill"), TopBar = new("panel_top_bar"),
        Backdrop = new("backdrop"), WifiOn = new("icon_wifi_on"), WifiOff = new("icon_wifi_off");

    /// <summary>
    /// Wraps past the last avatar, so an index equal to Avatars.Count gives avatar_0. The index
    /// must not be negative, because the remainder would keep its sign.
    /// </summary>
    public static Sprite Avatar(int index) => new($"avatar_{index % Avatars.Count}");

    /// <summary>The procedural face number <paramref name="index"/>; there are as many as anyone asks for.</summary>
    public static Sprite Face(int index) => new($"face_{index}");

    /// <summary>
    /// Unlike Avatar this does not wrap; Register covers 0 to Emoji.Count - 1.
    /// </summary>
    public static Sprite EmojiPicture(int index) => new($"emoji_{index}");

    /// <summary>The emblem of a room of the given rank, 1 to <see cref="RoomRanks"/>.</summary>
    public static Sprite Room(int rank) => new($"room_{rank}");

    /// <summary>
    /// These set how many names Register adds: face_0 to face_31 and room_1 to room_6.
    /// </summary>
    public const int Faces = 32, RoomRanks = 6;

    public static void Register()
    {
        Add(Coin, Icons.Coin); Add(Gem, Icons.Gem); Add(Star, Icons.Star); Add(Crown, Icons.Crown); Add(Aim, Icons.Aim);
        Add(Heart, Icons.Heart); Add(Lock, Icons.Lock); Add(Chest, Icons.Chest);
        Add(Gear, Glyphs.Gear); Add(SoundOn, Glyphs.SoundOn); Add(SoundOff, Glyphs.SoundOff);
        Add(MusicOn, Glyphs.MusicOn); Add(MusicOff, Glyphs.MusicOff); Add(Vibration, Glyphs.Vibration);
        Add(Close, Glyphs.Close); Add(Back, Glyphs.Back); Add(Home, Glyphs.Home); Add(Pause, Glyphs.Pause);
        Add(Play, Glyphs.Play); Add(Replay, Glyphs.Replay); Add(Menu, Glyphs.Menu); Add(Info, Glyphs.Info); Add(GameLogo, new KeptPicture("logo", Logo.Draw, margin: 0.1f).Draw);
        Add(Card, Panels.Card); Add(Well, Panels.Well); Add(ButtonFace, Panels.Button);
        Add(RoundButton, Panels.RoundButton); Add(Pill, Panels.Pill); Add(TopBar, Panels.TopBar);
        // The backdrop and the logo are drawn through a KeptPicture, whose single instance lives
        // on in the registered delegate.
        Add(Backdrop, new KeptPicture("backdrop", Panels.Backdrop).Draw);
        Add(WifiOn, WifiArt.Picture(true)); Add(WifiOff, WifiArt.Picture(false));
        for (var i = 0; i < Avatars.Count; i++) Add(Avatar(i), Avatars.Picture(i));
        // The Ui prefix is needed because plain Faces means the constant in this class.
        for (var i = 0; i < Faces; i++) Add(Face(i), Ui.Faces.Picture(i));
        for (var i = 0; i < Emoji.Count; i++) Add(EmojiPicture(i), Emoji.Picture(i));
        // Ranks start at 1 because the rank is also the number of stars drawn.
        for (var rank = 1; rank <= RoomRanks; rank++) Add(Room(rank), RoomArt.Picture(rank));
    }

    /// <summary>
    /// Only the name is registered, so a Sprite built later with the same name stands for the same
    /// picture.
    /// </summary>
    static void Add(Sprite sprite, PictureDrawer drawer) => ArtRegistry.Register(sprite.name, drawer);
}
