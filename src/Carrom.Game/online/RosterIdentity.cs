using Carrom.Platform.Rendering;

namespace Carrom.Game.Online;

/// <summary>One opponent the matching screen can find: the name players see and the face beside it.</summary>
public sealed record RosterIdentity(string name, Sprite picture);
