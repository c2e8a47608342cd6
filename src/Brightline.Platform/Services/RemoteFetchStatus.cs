/*
 * Reports how the last fetch ended; the zero value is Success, so Pending must be set explicitly.
 */
namespace Brightline.Platform.Services;

public enum RemoteFetchStatus
{
    Success,
    Failure,
    Pending,
}
