// Hands the command line to ServerProgram.Run and returns its result as the exit code.
return Glimmerdale.Server.Hosting.ServerProgram.Run(args);
