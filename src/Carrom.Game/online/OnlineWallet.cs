using Carrom.Game.App;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Online;

/// <summary>
/// A server's screens show the online balance the server keeps, so the top bar's local coins and gems
/// step aside while they are open: the local wallet never pays for online play. Only what was covered
/// is uncovered, so the simulated screens leave the top bar as it is.
/// </summary>
public static class OnlineWallet
{
    static bool covered;

    static OnlineWallet() => Engine.ResetsWithProcess(() => covered = false);

    public static void Cover(bool cover)
    {
        if (cover == covered || AppController.Instance?.commonUI._CoinGem is not { } wallet) return;
        covered = cover;
        if (cover) wallet.Hide();
        else wallet.Show();
    }
}
