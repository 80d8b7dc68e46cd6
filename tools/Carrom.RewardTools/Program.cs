using Carrom.Game.Economy;

namespace Carrom.RewardTools;

/// <summary>
/// The authors' reward tools. From the repository:
/// <c>dotnet run --project tools/Carrom.RewardTools -- table [FOLDER]</c> or <c>-- decide chest HARD 10</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => RewardsTool.Run(args, Console.Out, Console.Error);
}
