// Temporary stand-ins for the in-match feedback and the match end, which are being written on another
// branch. They carry only the members the match calls and are deleted when the real classes merge in.
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App.Feedback
{
    public sealed class CheersManager : Singleton<CheersManager>
    {
        public readonly List<(string message, CHEER_TYPE type)> shown = [];
        public void showCheer(string message, CHEER_TYPE cheerType) => shown.Add((message, cheerType));
    }

    public sealed class ToastController : Singleton<ToastController>
    {
        public string lastText = "";
        public void showToast(string textMsg) => lastText = textMsg;
    }
}

namespace Carrom.Game.Levels
{
    public sealed class StarbarLoader : Behaviour
    {
        public float currentVal;
        public void resetStarBar() => currentVal = 0;
        public void updateStarBar(int pucksPotted, int totalPucks, int starsEarned) =>
            currentVal = totalPucks > 0 ? (float)pucksPotted / totalPucks : 0;
    }
}

namespace Carrom.Game.Match
{
    public sealed partial class GameManager
    {
        public void GameOver(bool hasQuit) => isGamePaused = true;
    }
}
