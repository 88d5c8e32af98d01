/*
 * Lists a review operation's outcomes; None, the default, also reads before completion.
 */
namespace Platform.Review;

public enum ReviewError
{
    None,
    ServiceUnavailable,
    InvalidRequest,
}
