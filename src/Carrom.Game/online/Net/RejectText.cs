/*
 * Turns the server's reason for refusing a shot into the notice RemoteMatch posts when it takes
 * the refusal.
 */
using Carrom.Protocol;

namespace Carrom.Game.Online.Net;

/// <summary>Why the server refused the person's shot, in a few words they can act on.</summary>
public static class RejectText
{
    /// <summary>
    /// Reasons match exactly, case included; null or an unlisted reason gets the general last line
    /// instead of throwing. Late and WrongTurn share one text.
    /// </summary>
    public static string For(string reason) => reason switch
    {
        RejectReasons.OffBaseline => "Shot refused: the striker must sit on your baseline",
        RejectReasons.Pull => "Shot refused: pull back a little further",
        RejectReasons.Overlap => "Shot refused: the striker can't sit on a puck",
        RejectReasons.NoPowerAim => "Shot refused: you have no power aim left",
        RejectReasons.Late or RejectReasons.WrongTurn => "Shot refused: the turn had already ended",
        RejectReasons.NotYourTurn => "Shot refused: it isn't your turn",
        RejectReasons.NoMatch or RejectReasons.Over => "Shot refused: the match is over",
        _ => "Shot refused by the server",
    };
}
