namespace Platform.StandIns;

/// <summary>
/// The settings of one desktop stand-in: a section of the SDK's settings resource, read and checked
/// by the SDK at start-up and handed to the stand-in when the SDK initialises it.
/// </summary>
public interface IStandInSettings
{
    /// <summary>The first value that cannot be used, or null when all can.</summary>
    StandInSettingsFault? Check();
}
