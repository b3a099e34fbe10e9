namespace Kerbside.LocalServices;

/// <summary>What a service does wrong when a test asks it to.</summary>
public enum Fault
{
    /// <summary>Answers as it should.</summary>
    None,
    /// <summary>Answers with an error.</summary>
    Fail,
    /// <summary>Never answers.</summary>
    Stall,
    /// <summary>A shown ad closes on its own before it has run its course: a rewarded video pays nothing.</summary>
    CloseEarly,
}
