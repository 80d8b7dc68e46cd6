/*
 * NoFetchYet is the zero value, so RemoteConfig starts there unassigned.
 */
namespace Carrom.Platform.Cloud;

public enum FetchStatus { NoFetchYet, Success, Failure }
