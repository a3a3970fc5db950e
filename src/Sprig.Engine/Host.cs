namespace Sprig.Engine;

public static class Host;
