namespace Quor.Tutorials;

/// <summary>How the tutor stands.</summary>
public enum TutorPose
{
    DontChange,
    CurlUp,
    Dramatic,
    Grandiose,
    HeadScratch,
    HiBoss,
    Idle,
    Pointing,
    PointingExcited,
    ThumbsUp,
    GrandioseHappy,
}

/// <summary>A short movement with which the tutor opens a step.</summary>
public enum TutorGesture
{
    None,
    Achoo,
    Dramatic,
    Giddy,
    GoAhead,
    HeadScratch,
    HiBoss,
    OhYeah,
    PointDown,
    PointUp,
}

/// <summary>Where the tutor stands.</summary>
public enum TutorScreenPos
{
    DontChange,
    Default,
    InYourFace,
    BuyButton,
    TestIt,
    Lower,
    OpenMysteryBox,
    TopSmall,
}

public enum TutorBreathingStyle
{
    Normal,
    Excited,
}
