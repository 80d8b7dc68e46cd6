namespace Carrom.Server.Hub;

/// <summary>This silo's relay as a grain observer reference, made once; grains keep it to reach the players connected here.</summary>
public sealed class SiloRelay(IGrainFactory grains, ClientRelay relay)
{
    readonly Lazy<IClientRelay> reference = new(() => grains.CreateObjectReference<IClientRelay>(relay));

    public IClientRelay Reference => reference.Value;
}
