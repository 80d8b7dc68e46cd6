namespace Carrom.Game.Art.Board;

/// <summary>The inlay set into a striker's face.</summary>
public enum StrikerInlay { Star, Target, Flower, Compass, Sun, Wheel, Diamond }
