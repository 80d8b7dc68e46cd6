namespace Carrom.Net;

/// <summary>How the connection feels, from the measured round trip (see <see cref="RoundTripMeter"/>).</summary>
public enum LinkQuality { Good, Poor, Weak }
