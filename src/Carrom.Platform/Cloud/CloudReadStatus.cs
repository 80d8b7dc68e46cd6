/*
 * Completed covers finding nothing too; CloudRead.Exists tells the two apart.
 */
namespace Carrom.Platform.Cloud;

public enum CloudReadStatus { Completed, Faulted }
