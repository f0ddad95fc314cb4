namespace QuietLantern.Platform.Desktop; internal static class Placeholder {}
