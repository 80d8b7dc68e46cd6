using Carrom.Platform.Scenes;

namespace Carrom.Game.Core;

/// <summary>
/// The match the player chose, carried from the home screens into the play scene, and its result carried
/// back out. One per process; it outlives every scene.
/// </summary>
public sealed class LocalStorage
{
    static LocalStorage? instance;

    public GAME_TYPE game_Type = GAME_TYPE.CHALLENGE;
    public PLAYERS_PLAYING players_Playing = PLAYERS_PLAYING.FOUR_PLAYER;
    public CARROM_MODE carrom_Mode = CARROM_MODE.FREESTYLE;
    public CARROM_TYPE carrom_Type = CARROM_TYPE.CLASSIC;
    public readonly GameOverHandler gameOverHandler = new();
    /// <summary>The room chosen for an online match; typed loosely until rooms exist.</summary>
    public object? roomSelected;
    public CONNECTION_STATE connectionState = CONNECTION_STATE.CONNECTED;
    public bool LocalOnly;
    /// <summary>The online bot driver plays the person's seat too, in every kind of match: a demo mode.</summary>
    public bool autoPlay;
    public DateTime? lostFocusDateTime, gainFocusDateTime;

    // A fresh process starts from a fresh choice.
    static LocalStorage() => Engine.ResetsWithProcess(() => instance = null);

    LocalStorage() { }

    public static LocalStorage getInstance() => instance ??= new LocalStorage();
}
