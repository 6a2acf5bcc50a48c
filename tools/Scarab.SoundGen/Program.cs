// Entry point written with the generator.
return 0;
