namespace Carrom.Platform.Services;

/// <summary>How the machine reports it can reach the internet.</summary>
public enum NetworkReachability { NotReachable = 0, ReachableViaCarrierDataNetwork = 1, ReachableViaLocalAreaNetwork = 2 }
