namespace Kerbside.LocalServices;

public enum ReviewErrorCode { NoError, StoreNotFound, ErrorRequestingFlow, ErrorLaunchingFlow }

/// <summary>An asynchronous step of the review flow; a routine waits until <see cref="isDone"/>.</summary>
public sealed class ReviewOperation<T>
{
    volatile bool done;

    public bool isDone => done;
    public ReviewErrorCode error { get; private set; }
    public T? result { get; private set; }

    internal void Complete(ReviewErrorCode code, T? value)
    {
        error = code;
        result = value;
        done = true;
    }
}

/// <summary>The right to launch one review flow.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo() { }
    internal int used;
}
