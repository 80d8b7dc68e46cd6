namespace Carrom.Game.Ads;

/// <summary>How a rewarded video ended; rewards are paid only on <see cref="COMPLETED"/>. The third name keeps its historical spelling.</summary>
public enum AD_STATUS { NONE = 0, CLOSED = 1, FALIED = 2, COMPLETED = 3 }
