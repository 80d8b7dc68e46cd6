using Carrom.Platform.UI;

namespace Carrom.Game.Profile.Screens;

/// <summary>What a card of an item in use shows.</summary>
public readonly record struct EquippedItem(PictureDrawer picture, string name, string type);
