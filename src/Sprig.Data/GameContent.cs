namespace Sprig.Data;

public static class GameContent;
