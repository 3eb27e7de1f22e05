namespace Spruce.Engine;

/// <summary>Yielded by a timed routine: resume once this many scaled seconds have passed.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Yielded by a timed routine: resume once this many real seconds have passed, whatever the time scale.</summary>
public sealed record WaitForRealSeconds(float Seconds);
