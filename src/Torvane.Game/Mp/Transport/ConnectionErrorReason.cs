namespace Torvane.MP;

/// <summary>Why a connection ended that its owner did not close.</summary>
public enum ConnectionErrorReason : byte
{
    NONE,
    TIMEOUT,
    RECV_ERROR,
    GRACEFUL_CLOSE,
}
