namespace Carrom.Game.App.Transitions;

/// <summary>How a <see cref="CoinFlyer"/> travels: scattered toward an opponent being found, or from a reward to the wallet.</summary>
public enum COIN_FLYER_TYPE { FINDING_OPPONENT = 0, COLLECTING_REWARD = 1 }
