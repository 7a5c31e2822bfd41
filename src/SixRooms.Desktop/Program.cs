namespace SixRooms.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("六つの部屋からの脱出: the desktop window is not built yet.");
        return 1;
    }
}
