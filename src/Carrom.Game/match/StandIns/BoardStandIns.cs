// Temporary stand-ins for the board bodies, camera rig and in-match feedback that are being written on
// other branches. They carry only the members the match calls, so the rules build and can be tested now.
// Each one is deleted when the real class is merged in.
using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board
{
    /// <summary>
    /// A puck reduced to its flags and home position. Potting reports it to GameHandler's list for
    /// the turn, and a reset puts it back where it stood when it woke.
    /// </summary>
    public sealed class CoinController : Behaviour
    {
        public int coinIndex;
        public Ball_Color ballColor;
        public Vector3 coinPos;
        public bool isCoinActive = true, isResettingCoin, isCoinRested = true, isBotValid;

        /// <summary>
        /// Home is the world position at this moment, so the puck must be placed before it wakes.
        /// </summary>
        protected override void Awake() => coinPos = transform.position;

        public void SetTrigger(bool status) { }
        public void SetRested() => isCoinRested = true;

        public void resetCoinToPos()
        {
            isCoinActive = true;
            // Nothing in this class clears the flag again.
            isResettingCoin = true;
            gameObject.SetActive(true);
            transform.position = coinPos;
        }

        public void disappearCoin()
        {
            // Marked inactive before it is reported, so GameHandler already sees it as out of
            // play. The scene object itself stays switched on, and without a GameHandler just the
            // flag changes.
            isCoinActive = false;
            GameHandler.Instance?.AddtoTurnPotList(this);
        }
    }

    public sealed class StrikerController : Behaviour
    {
        public SceneObject visualObject = null!;
        public Vector3 strikerBasePos;
        public bool isStrikerRested;

        protected override void Awake()
        {
            // visualObject must be assigned by now; SeatBuilder does so while the seat is still
            // inactive. The stored position is where MyTurnSequence sets the mover.
            strikerBasePos = visualObject.transform.position;
            // PlayerController moves the stick and runs its clock just while this is true, so a
            // new seat starts ready.
            isStrikerRested = true;
        }

        public void ResetRotation() { }
    }

    public sealed class ThemeManager : Singleton<ThemeManager>
    {
        public int tableIndex;
        public void SelectTable(int index) => tableIndex = index;
        public void SetThemeChallenge(int index) { }
        /// <summary>
        /// Adds one with no wrap, so 3 becomes 4.
        /// </summary>
        public void ChangeTable() => tableIndex++;
    }

    public sealed class CameraBound : Behaviour
    {
        public float extents = 8.5f;
    }
}

namespace Carrom.Game.App.Feedback
{
    public sealed class CheersManager : Singleton<CheersManager>
    {
        /// <summary>
        /// Keeps cheers in call order instead of displaying them.
        /// </summary>
        public readonly List<(string message, CHEER_TYPE type)> shown = [];
        public void showCheer(string message, CHEER_TYPE cheerType) => shown.Add((message, cheerType));
    }
}

namespace Carrom.Game.Levels
{
    public sealed class StarbarLoader : Behaviour
    {
        public float currentVal;
        public void resetStarBar() => currentVal = 0;
        /// <summary>
        /// The cast avoids integer division: 3 of 12 gives 0.25, not 0. A total of zero gives 0,
        /// and starsEarned is ignored.
        /// </summary>
        public void updateStarBar(int pucksPotted, int totalPucks, int starsEarned) =>
            currentVal = totalPucks > 0 ? (float)pucksPotted / totalPucks : 0;
    }
}

namespace Carrom.Game.App.Feedback
{
    public sealed class ToastController : Singleton<ToastController>
    {
        /// <summary>
        /// Holds just the latest toast; each call overwrites the one before.
        /// </summary>
        public string lastText = "";
        public void showToast(string textMsg) => lastText = textMsg;
    }
}

namespace Carrom.Game.App
{
    public sealed class AppController : Singleton<AppController>
    {
        public void HideLoadingDelay() { }
    }
}

namespace Carrom.Game.Match
{
    public sealed partial class GameManager
    {
        /// <summary>
        /// Ending the match only pauses it, whether or not the player quit.
        /// </summary>
        public void GameOver(bool hasQuit) => isGamePaused = true;
    }
}
