namespace Orvane.Platform.Services;

/// <summary>Why a call got no result. On the wire the names are in upper snake case.</summary>
public enum CloudFunctionError
{
    None,
    Cancelled,
    Unknown,
    InvalidArgument,
    DeadlineExceeded,
    NotFound,
    AlreadyExists,
    PermissionDenied,
    Unauthenticated,
    ResourceExhausted,
    FailedPrecondition,
    Aborted,
    OutOfRange,
    Unimplemented,
    Internal,
    Unavailable,
    DataLoss,
}

public sealed class CloudFunctionException(CloudFunctionError error, string message) : Exception(message)
{
    public CloudFunctionError Error { get; } = error;
}
