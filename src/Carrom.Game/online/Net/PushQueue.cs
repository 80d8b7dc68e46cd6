using Carrom.Net;
using Carrom.Protocol;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Online.Net;

/// <summary>
/// Takes a link's pushes on the connection's threads and hands each to the main thread, in order, where
/// the online service handles it; a push from a link the service has since let go is dropped there.
/// </summary>
sealed class PushQueue(OnlineService service, IOnlineLink from) : IGameClient
{
    public void State(LinkState state) => Post(() => service.OnState(state));
    public void ResumedWithoutMatch() => Post(service.OnResumedWithoutMatch);

    public Task Queue(QueueStatus status) => Post(() => service.OnQueue(status));
    public Task MatchStarted(MatchStart start) => Post(() => service.OnMatchStarted(start));
    public Task TurnOpened(TurnOpened turn) => Post(() => service.OnTurnOpened(turn));
    public Task ShotResolved(ShotResolved shot) => Post(() => service.OnShotResolved(shot));
    public Task ShotRejected(ShotRejected rejection) => Post(() => service.OnShotRejected(rejection));
    public Task SeatChanged(SeatStatus status) => Post(() => service.OnSeatChanged(status));
    public Task ChatRelayed(ChatRelayed line) => Post(() => service.OnChatRelayed(line));
    public Task MatchEnded(MatchEnded end) => Post(() => service.OnMatchEnded(end));
    public Task Balance(long coins, int powerAims) => Post(() => service.OnBalance(coins, powerAims));

    Task Post(Action handle)
    {
        MainThread.Post(() =>
        {
            if (service.IsCurrent(from)) handle();
        });
        return Task.CompletedTask;
    }
}
