namespace Platform;

public enum ReviewError
{
    None,
    ServiceUnavailable,
    InvalidRequest,
}
