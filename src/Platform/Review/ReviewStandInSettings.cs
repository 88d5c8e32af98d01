using Platform.StandIns;

namespace Platform.Review;

/// <summary>How the desktop review service behaves: how long a request takes and the error it reports ("None" for success).</summary>
public sealed record ReviewStandInSettings : IStandInSettings
{
    public double RequestMinSeconds { get; init; } = 0.2;
    public double RequestMaxSeconds { get; init; } = 0.5;

    /// <summary>A <see cref="ReviewError"/> name: "None", "ServiceUnavailable" or "InvalidRequest".</summary>
    public string RequestError { get; init; } = nameof(ReviewError.None);

    public ReviewError requestError => Enum.Parse<ReviewError>(RequestError);

    public StandInSettingsFault? Check()
    {
        StandInSettingsFault? timing = StandInSettingsFault.OfRange(nameof(RequestMinSeconds), RequestMinSeconds, nameof(RequestMaxSeconds), RequestMaxSeconds);
        if (timing != null)
        {
            return timing;
        }
        if (!Enum.GetNames<ReviewError>().Contains(RequestError))
        {
            return new StandInSettingsFault(nameof(RequestError), "not one of " + string.Join(", ", Enum.GetNames<ReviewError>()));
        }
        return null;
    }
}
