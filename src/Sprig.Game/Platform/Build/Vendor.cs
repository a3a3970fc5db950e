namespace Vimo.Platform.Runtime;

/// <summary>The channel that a build is handed out through. The values are used in the platform data and must never change.</summary>
public enum Vendor
{
    Unknown, iOS, GooglePlay, Kindle, KindleFreeTime, AmazonTeal, SmartEducation, Leapfrog, Putao,
    Thales, WindowsStore, WindowsPhone, Bemobi, Fingerprint, Ziosk, Panasonic, SamsungStore, Vanilla,
    Timwe, Appland, Renxo, Hatch, Nextbook, Turkcell, LinuxServer, macOS, Windows,
}
