namespace Tresk.Game.App.Info;

/// <summary>A scene part that opens the scene's own help on F1; where none is found the help overlay answers F1.</summary>
public interface IOwnHelp;
