namespace Carrom.Game.Economy;

/// <summary>What the value decider decides: reward cards.</summary>
public enum DECIDER_TYPE { REWARD_CARDS = 0 }
