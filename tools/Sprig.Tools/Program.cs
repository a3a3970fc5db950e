namespace Sprig.Tools;

public static class Program
{
    private static int Main() => 0;
}
